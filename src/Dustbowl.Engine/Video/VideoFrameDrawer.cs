namespace Dustbowl.Engine;

/// <summary>
/// Paints one frame of a clip into a width × height pixel buffer (rows bottom to top, as textures
/// store them). Every pixel should be written: the buffer still holds the previous frame.
/// </summary>
public delegate void VideoFrameDrawer(int frame, Color32[] pixels, int width, int height);
