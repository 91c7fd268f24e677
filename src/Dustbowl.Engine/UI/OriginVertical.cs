/*
 * Vertical side to start from; a default value reads as Bottom.
 */
namespace Dustbowl.Engine;

public enum OriginVertical { Bottom, Top }
