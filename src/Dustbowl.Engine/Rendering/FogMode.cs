/*
 * Selects a fog falloff curve; Linear is zero, so unset fields mean Linear.
 */
namespace Dustbowl.Engine;

public enum FogMode { Linear, Exponential, ExponentialSquared }
