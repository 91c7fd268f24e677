/*
 * Lists control states; Selectable tests Disabled first, then Pressed, then Highlighted.
 */
namespace Dustbowl.Engine;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
