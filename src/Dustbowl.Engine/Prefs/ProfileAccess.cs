using System.Runtime.CompilerServices;

// The crash probe drives the store's own write path and stops it before the commit.
[assembly: InternalsVisibleTo("Dustbowl.CrashProbe")]
