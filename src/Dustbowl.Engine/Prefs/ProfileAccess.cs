namespace Dustbowl.Engine;

/// <summary>What becomes of the changes a run makes to the profile.</summary>
public enum ProfileAccess : byte
{
    /// <summary>Changes are kept the way the store means to keep them: in the file, or in a memory store chosen on purpose.</summary>
    Writable,
    /// <summary>The stored values were read, but nothing is written back: changes last until the run ends.</summary>
    ReadOnlyCopy,
    /// <summary>Nothing could be read or written: the run starts from the defaults and keeps its changes in memory.</summary>
    MemoryOnly,
}
