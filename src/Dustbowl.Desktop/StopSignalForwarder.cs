using System.Runtime.InteropServices;

namespace Dustbowl.Desktop;

/// <summary>Passes Ctrl+C, a terminal hang-up and a polite kill on to the child, and lets it end in its own way.</summary>
internal sealed class StopSignalForwarder : IDisposable
{
    private readonly int _child;
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _forwarded;

    public StopSignalForwarder(int child)
    {
        _child = child;
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, c => Forward(c, LinuxProcess.SigInt)),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => Forward(c, LinuxProcess.SigTerm)),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, c => Forward(c, LinuxProcess.SigHup)),
            PosixSignalRegistration.Create(PosixSignal.SIGQUIT, c => Forward(c, LinuxProcess.SigQuit)),
        ];
    }

    /// <summary>The child was asked to stop: its end by that signal is no crash.</summary>
    public bool Forwarded => _forwarded;

    private void Forward(PosixSignalContext context, int signal)
    {
        context.Cancel = true;
        _forwarded = true;
        LinuxProcess.Signal(_child, signal);
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration r in _registrations) r.Dispose();
    }
}
