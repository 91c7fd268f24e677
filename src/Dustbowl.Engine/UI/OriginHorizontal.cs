/*
 * Horizontal side to start from; a default value reads as Left.
 */
namespace Dustbowl.Engine;

public enum OriginHorizontal { Left, Right }
