/*
 * Opens profiles that cannot be saved to and checks the reported access, the reason and what is
 * left on disk. The main theory seeds a profile, protects its file, its folder or both, and
 * compares the contents with a snapshot taken before the store opened. The class-level host is
 * there to record what stores log. WriteProtection throws on Windows, so the tests that protect a
 * path need Unix.
 */
using Xunit;

namespace Dustbowl.Engine.Tests.Prefs;

/// <summary>
/// A profile the game may read but not write: the stored values are read, nothing is written or moved,
/// and the store says why, for the game to show.
/// </summary>
public sealed class ReadOnlyProfileTests : IDisposable
{
    private readonly TempProfile _profile = new();
    private readonly WriteProtection _protection = new();
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Protection must be lifted before the profile goes: deleting a protected folder is refused,
    /// and TempProfile swallows that error, so the folder would stay behind.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _protection.Dispose();
        _profile.Dispose();
    }

    private string[] FolderListing()
    {
        string[] files = Directory.GetFileSystemEntries(_profile.Dir);
        // The file system promises no order, so the names are sorted to make two listings
        // comparable.
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Stored_values_are_read_kept_in_memory_and_never_overwritten(bool protectFile, bool protectFolder)
    {
        // Seeding has to finish first, as closing this store writes the values to the still
        // writable file.
        using (var seed = _profile.Open())
        {
            seed.SetInt("Coins", 777);
            seed.SetFloat("Volume", 0.25f);
        }
        if (protectFile) _protection.Protect(_profile.Path);
        if (protectFolder) _protection.Protect(_profile.Dir);
        byte[] before = File.ReadAllBytes(_profile.Path);
        string[] listing = FolderListing();

        using (var store = _profile.Open())
        {
            Assert.Equal(ProfileAccess.ReadOnlyCopy, store.Status.Access);
            Assert.False(store.Status.CanSave);
            Assert.False(store.IsPersistent);
            // When both are protected, the file's reason is the one reported.
            Assert.Equal(protectFile ? "the profile file is read-only" : "the profile folder cannot be written", store.Status.Reason);
            Assert.Equal(777, store.GetInt("Coins", 4500));
            Assert.Equal(0.25f, store.GetFloat("Volume", 1f));

            store.SetInt("Coins", 1777);
            using var runtime = new HeadlessHost(prefs: store);
            // Three frames and a Save give both the frame's flush and the explicit route a chance
            // to write. The new balance stays readable in memory, yet nothing counts as pending.
            runtime.Step(3);
            store.Save();
            Assert.Equal(1777, store.GetInt("Coins"));
            Assert.False(store.HasPendingChanges);
        }

        Assert.True(_host.Log.Contains("this run works on a copy of it and saves nothing", LogLevel.Error));
        Assert.Equal(before, File.ReadAllBytes(_profile.Path));
        // SQLite may leave its empty -wal and -shm beside a file it read, never anything else.
        Assert.Equal(listing, Array.FindAll(FolderListing(), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal)));
        Assert.Empty(_profile.FilesNamed(".corrupt"));
        // Lifts the protection early so the profile can open writable. WriteProtection clears its
        // list, so the second Dispose at the end of the test does nothing.
        _protection.Dispose();
        using var later = _profile.Open();
        Assert.Equal(ProfileAccess.Writable, later.Status.Access);
        Assert.Equal(777, later.GetInt("Coins"));
    }

    [Fact]
    public void A_read_only_folder_without_a_profile_starts_from_the_defaults_and_says_so()
    {
        // The folder is still empty here, because TempProfile creates no profile file, so the
        // listing at the end must be empty too.
        _protection.Protect(_profile.Dir);
        using var store = _profile.Open();
        Assert.False(store.Status.CanSave);
        Assert.Equal("the profile folder cannot be written", store.Status.Reason);
        Assert.Equal(4500, store.GetInt("Coins", 4500));
        Assert.Empty(FolderListing());
    }

    [Fact]
    public void Statuses_of_the_other_failures_name_their_reason()
    {
        // A plain file stands where the profile's parent folder should be, so that folder cannot
        // be created.
        string blocker = Path.Combine(_profile.Dir, "not-a-folder");
        File.WriteAllText(blocker, "a file where the folder should be");
        using (var store = _profile.OpenAt(Path.Combine(blocker, "profile.db")))
        {
            Assert.Equal(ProfileAccess.MemoryOnly, store.Status.Access);
            Assert.Contains("folder cannot be created", store.Status.Reason, StringComparison.Ordinal);
        }

        // A user_version of 99 is above what the store knows, and it must fall back to memory.
        _profile.Exec(ProfileSchema.CreateTable + "; PRAGMA user_version = 99;");
        using (var store = _profile.Open())
        {
            Assert.Equal(ProfileAccess.MemoryOnly, store.Status.Access);
            Assert.Contains("newer version", store.Status.Reason, StringComparison.Ordinal);
        }

        using var memory = new MemoryPreferenceStore();
        Assert.True(memory.Status.CanSave);
    }
}
