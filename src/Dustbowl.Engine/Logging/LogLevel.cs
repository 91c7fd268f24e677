/*
 * Severities in rising order, so a sink can filter with a less-than comparison.
 */
namespace Dustbowl.Engine;

public enum LogLevel { Info, Warning, Error }
