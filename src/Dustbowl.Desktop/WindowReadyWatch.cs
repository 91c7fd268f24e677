using System.IO.Pipes;

namespace Dustbowl.Desktop;

/// <summary>Reads the child's one-byte "window is up" off the pipe on its own thread.</summary>
internal sealed class WindowReadyWatch
{
    private readonly AnonymousPipeServerStream _pipe;
    private readonly Thread _thread;
    private readonly byte _upByte;
    private volatile bool _up;

    public WindowReadyWatch(AnonymousPipeServerStream pipe, byte up)
    {
        _pipe = pipe;
        _upByte = up;
        _thread = new Thread(Read) { IsBackground = true, Name = "Window ready watch" };
    }

    public void Start() => _thread.Start();

    /// <summary>After the child ended: whether it said its window was up.</summary>
    public bool Finish()
    {
        // The writer is closed once the child is gone, so the read ends at once; the bound is only for a pipe
        // end some program started by the game kept open.
        _thread.Join(TimeSpan.FromSeconds(2));
        return _up;
    }

    private void Read()
    {
        try
        {
            if (_pipe.ReadByte() == _upByte) _up = true;
        }
        catch (IOException)
        {
        }
    }
}

