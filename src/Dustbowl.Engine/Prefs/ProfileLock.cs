namespace Dustbowl.Engine;

/// <summary>
/// One game at a time on a profile: an exclusive OS lock on a file beside it, held open for the run.
/// The OS lets go when the process ends, however it ends, so a killed game leaves no stale lock; the
/// empty file itself stays (deleting it would let a waiting opener lock a file nobody else sees).
/// </summary>
internal sealed class ProfileLock : IDisposable
{
    public const string Suffix = ".lock";

    private FileStream? _file;

    private ProfileLock(FileStream file) => _file = file;

    public enum Outcome : byte { Held, InUse, Unavailable }

    /// <summary>
    /// Tries to take the lock of the profile at <paramref name="profilePath"/>. InUse: another process
    /// (or another store in this one) holds it. Unavailable: the lock file cannot be made, with why.
    /// </summary>
    public static Outcome TryTake(string profilePath, out ProfileLock? held, out string problem)
    {
        held = null;
        problem = "";
        string path = profilePath + Suffix;
        try
        {
            held = new ProfileLock(Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite));
            return Outcome.Held;
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            return Outcome.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A lock file we may not write (a read-only folder that already has one) still takes a lock.
            if (File.Exists(path))
            {
                try
                {
                    held = new ProfileLock(Open(path, FileMode.Open, FileAccess.Read));
                    return Outcome.Held;
                }
                catch (IOException again) when (IsSharingViolation(again))
                {
                    return Outcome.InUse;
                }
                catch (Exception again) when (again is IOException or UnauthorizedAccessException)
                {
                    problem = again.Message;
                    return Outcome.Unavailable;
                }
            }
            problem = e.Message;
            return Outcome.Unavailable;
        }
    }

    // FileShare.None is an exclusive flock on Unix and a share lock on Windows; both die with the process.
    private static FileStream Open(string path, FileMode mode, FileAccess access) =>
        new(path, mode, access, FileShare.None, bufferSize: 1, FileOptions.None);

    /// <summary>
    /// Somebody else holds the lock: ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION on Windows; elsewhere
    /// .NET reports a refused flock with its errno, EWOULDBLOCK (11 on Linux, 35 on macOS and the BSDs).
    /// </summary>
    private static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33
        : OperatingSystem.IsLinux() ? e.HResult == 11
        : e.HResult == 35;

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
