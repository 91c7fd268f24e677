/*
 * Checks by reflection that GameBoot.Reset brings back the static state of the scanned assemblies.
 * MutableStatics.In lists the statics that can change, and the Kept table takes out those that
 * stay for the process. One test changes each remaining static, resets and compares it with a
 * snapshot; another compares the values after a reset with those in assemblies freshly loaded by
 * FreshStart. The constructor and Dispose both reset, because the tests work on the statics of the
 * running process.
 */
using System.Collections;
using System.Reflection;
using Dustbowl.Content;
using Dustbowl.Game.Profile;
using Dustbowl.Vehicles;
using Xunit;

namespace Dustbowl.Game.Tests.Profile;

/// <summary>
/// Every static of the game, the content and the vehicle kit that can hold state either goes back to the
/// application's start on the one reset (<see cref="GameBoot.Reset"/>) or is listed here with the reason it is
/// kept for the process. A new static that is neither fails here, by name.
/// </summary>
public sealed class GameStateResetTests : IDisposable
{
    /// <summary>
    /// One type stands for each assembly to scan. A static in an assembly not reached from here is
    /// not checked by these tests.
    /// </summary>
    private static readonly Assembly[] Scanned = { typeof(BehaviourPresets).Assembly, typeof(Constant).Assembly, typeof(GameBoot).Assembly };

    /// <summary>
    /// These reasons are for the reader of the table: the tests look only at the keys of Kept, so a
    /// wrong reason fails nothing.
    /// </summary>
    private const string Table = "a fixed table; nothing writes it";
    private const string Mesh = "a mesh built on first use, never changed after: kept for the process";
    private const string Template = "a template built on first use; it makes new objects and keeps none";
    private const string Made = "made once on first use, never changed after: kept for the process";
    private const string Wait = "a wait of fixed length that every run of the coroutine shares; only read";

    /// <summary>
    /// A key must equal what MutableStatics.Name gives, letter for letter: the type's full name, a
    /// dot, then the field, or the property for a backing field. A misspelt key fails twice: the
    /// first test no longer finds it, and the static it was meant for is tested as one to be reset.
    /// </summary>
    private static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal)
    {
        // Fixed tables the game only reads.
        ["Dustbowl.Vehicles.BehaviourPresets.All"] = Table,
        ["Dustbowl.Game.Services.HouseAdCopy.All"] = Table,
        ["Dustbowl.Game.Profile.Constant._vehiclePrices"] = Table,
        ["Dustbowl.Game.Profile.GameModes.Rows"] = Table,
        ["Dustbowl.Content.Scenes.DrivingTestScene.HunterColours"] = Table,
        ["Dustbowl.Content.Scenes.DrivingTestScene.RacerColours"] = Table,
        ["Dustbowl.Content.Scenes.DrivingTestScene.RacerSpeeds"] = Table,
        ["Dustbowl.Content.Scenes.DrivingTestScene.RacerLanes"] = Table,
        ["Dustbowl.Content.Scenes.GamePlayScenes.DeathRaceShots"] = Table,
        ["Dustbowl.Content.Scenes.UiGallery.UiGalleryFillLabel.Percent"] = Table,
        ["Dustbowl.Content.Scenes.UiGallery.UiGalleryLayoutSection.Stats"] = Table,
        ["Dustbowl.Content.Scenes.UiGallery.UiGalleryMediaSection.Slides"] = Table,
        ["Dustbowl.Content.Scenes.UiGallery.UiGalleryOrientationSection.Turns"] = Table,
        ["Dustbowl.Content.Scenes.UiGallery.UiGalleryRadar.Blips"] = Table,
        ["Dustbowl.Content.Scenes.UiGallery.UiGalleryScrollSection.Tracks"] = Table,
        ["Dustbowl.Content.Scenes.UiGallery.UiGallerySliderSection.Numbers"] = Table,
        ["Dustbowl.Content.Scenes.UiGallery.UiGalleryTextSection.Anchors"] = Table,
        ["Dustbowl.Content.Scenes.Play.PlayVehicles.GarageColours"] = Table,
        ["Dustbowl.Content.Scenes.Play.PlayVehicles.RivalColours"] = Table,
        ["Dustbowl.Content.Scenes.Play.StartShotLanding.AheadScales"] = Table,
        ["Dustbowl.Content.Scenes.Play.StartShotLanding.AheadShifts"] = Table,
        ["Dustbowl.Content.Scenes.Play.StartShotLanding.Rises"] = Table,
        ["Dustbowl.Content.Scenes.Menus.LoadingTips.All"] = Table,
        ["Dustbowl.Content.Scenes.MainMenu.MenuScreenOpener.Screens"] = Table,
        ["Dustbowl.Content.Scenes.MainMenu.ModePictures.Colours"] = Table,
        ["Dustbowl.Content.Scenes.MainMenu.ModeSelectionScreen.Lines"] = Table,
        ["Dustbowl.Content.Levels.ArenaLevels.Tables"] = Table,
        ["Dustbowl.Content.Levels.DeathRaceLevels.Tables"] = Table,
        ["Dustbowl.Content.Levels.MudLevels.Tables"] = Table,
        ["Dustbowl.Content.Levels.StuntLevels.Tables"] = Table,
        ["Dustbowl.Content.Levels.WhirlpoolLevels.Tables"] = Table,
        ["Dustbowl.Content.Audio.ArenaTheme.Roots"] = Table,
        ["Dustbowl.Content.Audio.ArenaTheme.Riff"] = Table,
        ["Dustbowl.Content.Audio.MenuTheme.Chords"] = Table,
        ["Dustbowl.Content.Audio.MenuTheme.Melody"] = Table,
        ["Dustbowl.Content.Audio.RaceTheme.Chords"] = Table,
        ["Dustbowl.Content.Audio.RaceTheme.Hook"] = Table,
        ["Dustbowl.Content.Art.DigitPlate.Segments"] = Table,
        ["Dustbowl.Content.Art.Fireworks.Colours"] = Table,
        ["Dustbowl.Content.Art.LevelPalette.Shirts"] = Table,
        ["Dustbowl.Content.Art.QuadBikeModel.WheelNames"] = Table,
        ["Dustbowl.Content.Art.VehicleProbes.DentedParts"] = Table,
        ["Dustbowl.Content.Art.Bikes.BikeCatalogue.All"] = Table,
        ["Dustbowl.Content.Art.Bikes.BikeDecals.Segments"] = Table,
        ["Dustbowl.Content.Art.Bikes.BikeUpgrades.Character"] = Table,
        ["Dustbowl.Content.Art.Bikes.BikeUpgrades.Share"] = Table,
        ["Dustbowl.Content.Art.Bikes.BikeUpgrades.StepShare"] = Table,
        ["Dustbowl.Content.Art.Bikes.BikeUpgrades.CategoryPrice"] = Table,
        // Meshes and templates built on first use and only read after (a dent changes the vehicle's own copy).
        ["Dustbowl.Content.Art.BikeWreck.s_mesh"] = Mesh,
        ["Dustbowl.Content.Art.ExplosionBlast.s_ball"] = Mesh,
        ["Dustbowl.Content.Art.ExplosionBlast.s_scorch"] = Mesh,
        ["Dustbowl.Content.Art.Fireworks.s_spark"] = Mesh,
        ["Dustbowl.Content.Art.FloatingHealthBar.s_frame"] = Mesh,
        ["Dustbowl.Content.Art.FloatingHealthBar.s_fill"] = Mesh,
        ["Dustbowl.Content.Art.HazardMeshes.s_drum"] = Mesh,
        ["Dustbowl.Content.Art.HazardMeshes.s_crate"] = Mesh,
        ["Dustbowl.Content.Art.HazardMeshes.s_plank"] = Mesh,
        ["Dustbowl.Content.Art.HazardMeshes.s_lid"] = Mesh,
        ["Dustbowl.Content.Art.HazardMeshes.s_post"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_orb"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_badge"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_ring"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_beacon"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_disc"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_chevron"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_pad"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_arrows"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_drum"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_puff"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_bubble"] = Mesh,
        ["Dustbowl.Content.Art.PickupMeshes.s_band"] = Mesh,
        ["Dustbowl.Content.Art.SmokePuffs.s_puff"] = Mesh,
        ["Dustbowl.Content.Art.PickupProps.s_shield"] = Template,
        ["Dustbowl.Content.Art.PickupProps.s_boost"] = Template,
        ["Dustbowl.Content.Art.PickupProps.s_explosive"] = Template,
        ["Dustbowl.Content.Scenes.Play.PlayVehicles.s_garage"] = Template,
        // Sprite sets, textures and sounds made once, on first use, for the whole process.
        ["Dustbowl.Content.Scenes.MainMenu.MainMenuSprites.s_shared"] = Made,
        ["Dustbowl.Content.Scenes.Arena.ArenaHudRepair.s_wrench"] = Made,
        ["Dustbowl.Content.Scenes.Arena.ArenaHudSprites.s_shared"] = Made,
        ["Dustbowl.Content.Art.RadarArt.s_scope"] = Made,
        ["Dustbowl.Content.Art.RadarArt.s_sweep"] = Made,
        ["Dustbowl.Content.Art.RadarArt.s_blip"] = Made,
        ["Dustbowl.Content.Art.RadarArt.s_compass"] = Made,
        ["Dustbowl.Content.Audio.SharedGameSounds.s_sounds"] = Made,
        // Shared read-only helpers.
        ["Dustbowl.Game.UiAnim.CarouselTweener.Hold"] = Wait,
        ["Dustbowl.Game.UiAnim.CurrencyTweener.Settle"] = Wait,
        ["Dustbowl.Game.UiAnim.CutsceneTweener.Hold"] = Wait,
        ["Dustbowl.Game.Garage.Vehicle.EmptyStats"] = "the zero stats of a part that has none; only read",
        ["Dustbowl.Game.Combat.ScatterRandom.s_directions"] = "directions worked out once from a fixed seed; only read",
    };

    // Statics the scan must find, or it has found nothing at all.
    private static readonly string[] Known =
    {
        "Dustbowl.Game.Profile.Constant.modeID",
        "Dustbowl.Game.Profile.Constant.currentLevel",
        "Dustbowl.Game.Services.GameServices.Ads",
        "Dustbowl.Game.Garage.CarSelectionScript.Body_no",
        "Dustbowl.Game.World.RadarSystem.rotationAngle",
        "Dustbowl.Vehicles.BehaviourPresets.All",
        "Dustbowl.Content.Art.BikeWreck.s_mesh",
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this runs before every one of them
    /// and clears what earlier tests left in the statics.
    /// </summary>
    public GameStateResetTests() => GameBoot.Reset();

    /// <summary>
    /// Runs after a failed test too, so the values a test wrote do not reach the tests of other
    /// classes.
    /// </summary>
    public void Dispose() => GameBoot.Reset();

    [Fact]
    public void The_scan_finds_the_known_statics_and_every_kept_one_still_exists()
    {
        // Several fields may not share a name here, as the set would merge them; only presence is
        // asked. Without the check on Known, a scan that returned nothing would let the other
        // tests pass with no static looked at.
        var names = new HashSet<string>(MutableStatics.In(Scanned).Select(MutableStatics.Name), StringComparer.Ordinal);
        foreach (string known in Known) Assert.True(names.Contains(known), known + " was not found among the statics");
        // Guards the list against going stale. A kept static that was renamed, removed or made
        // unchangeable must leave the list, or a later static of the same name would be skipped
        // without anyone deciding so.
        foreach (string kept in Kept.Keys)
            Assert.True(names.Contains(kept), kept + " is listed as kept but is no longer a static that can change: take it off the list");
    }

    [Fact]
    public void Every_static_that_is_not_kept_goes_back_to_its_start_on_the_reset()
    {
        List<FieldInfo> covered = Covered();
        // These two are written by the game and must be among the tested ones. Listing either as
        // kept would fail here instead of quietly dropping it from the test.
        Assert.Contains(covered, f => MutableStatics.Name(f) == "Dustbowl.Game.Profile.Constant.modeID");
        Assert.Contains(covered, f => MutableStatics.Name(f) == "Dustbowl.Game.Services.GameServices.Ads");
        var failures = new List<string>();
        // Failures are gathered and reported together, so one run names every static that did not
        // come back rather than stopping at the first.
        foreach (FieldInfo field in covered) Check(field, failures);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void The_reset_gives_every_static_the_value_a_newly_started_application_has()
    {
        // Played a little first, so a reset that did nothing would show.
        Constant.modeID = 3;
        // A new array of another length is put in, so the reset has to bring back the length as
        // well as the elements.
        Constant.currentLevel = new[] { 4, 4 };
        Constant.Privacy_URL = "https://example.org/other";
        GameBoot.Reset();
        var failures = new List<string>();
        // One load context serves the whole loop, so the fields are read from the same copy of the
        // assemblies. Reading a field there runs its type's initialiser afresh, without touching
        // the statics in use here.
        using var fresh = new FreshStart();
        foreach (FieldInfo field in Covered())
        {
            // A read-only object other than a list has no value to compare; the test above reports it.
            if (field.IsInitOnly && field.GetValue(null) is not IEnumerable) continue;
            // The two values come from two loads of the game's assemblies. A game class in the
            // copy is a different type from the one here, even with the same name, so StaticValues
            // compares the values instead of a plain Equals.
            object? now = field.GetValue(null), start = fresh.ValueOf(field);
            if (!StaticValues.Same(now, start))
                failures.Add($"{MutableStatics.Name(field)} is {StaticValues.Describe(now)} after the reset, {StaticValues.Describe(start)} at the start");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// The scan runs again on each call. That matters for read-only fields, since MutableStatics
    /// looks at the object they hold at that moment: an empty array, for example, is left out.
    /// </summary>
    private static List<FieldInfo> Covered() =>
        MutableStatics.In(Scanned).Where(f => !Kept.ContainsKey(MutableStatics.Name(f))).ToList();

    /// <summary>Changes the static in each way it can change, resets, and says when it did not come back.</summary>
    private static void Check(FieldInfo field, List<string> failures)
    {
        string name = MutableStatics.Name(field);
        // This must come before the first GetValue: reflection cannot read a static of a type
        // whose type arguments are still open. Such a field is reported, not passed over, so
        // somebody has to decide about it.
        if (field.DeclaringType!.ContainsGenericParameters)
        {
            failures.Add($"{name}: a static of a generic type, which this test cannot reach; reset it and list it as kept");
            return;
        }
        object? start = field.GetValue(null);
        // start is the live object itself, so an element changed in place changes start too. The
        // comparisons below therefore use this snapshot, taken before anything is touched.
        object? expected = StaticValues.Snapshot(start);
        // A field may be changed in up to two ways, each tried with its own reset. A writable list
        // field gets both an item change and a new value; a read-only array gets only the element
        // change, as its field cannot be set.
        var changes = new List<(string How, Func<bool> Change)>();
        // Array has to be asked first: arrays also implement IList, but their size is fixed and
        // adding to them throws.
        if (start is Array array) changes.Add(("its first element changed", () => StaticValues.TryChangeElement(array)));
        else if (start is IList list) changes.Add(("an item added or taken", () => StaticValues.TryChangeItems(list)));
        if (!field.IsInitOnly) changes.Add(("given another value", GiveAnother));
        // Reached by a read-only field whose object is neither an array nor an IList, such as a
        // dictionary or an object with writable fields.
        if (changes.Count == 0)
        {
            failures.Add($"{name}: a read-only {field.FieldType.Name} whose object can change, which this test cannot change; "
                + "if the game writes it, reset it in its owner and teach this test, else list it as kept with the reason");
            return;
        }
        foreach ((string how, Func<bool> change) in changes)
        {
            // Taken anew for each change, because the change may alter start in place. The copy is
            // shallow: it holds the elements or items, not copies of the objects they refer to.
            // Anything that is no collection gets null, and only its field is put back.
            object? copy = start is Array started ? started.Clone() : start is ICollection items ? new ArrayList(items) : null;
            try
            {
                // False means no change could be made. That counts as a failure, as a reset after
                // it would prove nothing. The continue still passes through the finally below.
                if (!change())
                {
                    failures.Add($"{name}: this test cannot change it ({how}); teach it or list the static as kept");
                    continue;
                }
                // Makes sure the change can be seen before the reset is judged. Otherwise a change
                // that had no effect would look like a reset that worked.
                if (StaticValues.Same(field.GetValue(null), expected))
                {
                    failures.Add($"{name}: {how}, but it still reads as before");
                    continue;
                }
                GameBoot.Reset();
                // The field is read again rather than looking at start, since the reset may either
                // refill the old object or put a new one in its place. Both are accepted when the
                // value matches.
                object? after = field.GetValue(null);
                if (!StaticValues.Same(after, expected))
                    failures.Add($"{name}: {how}, then reset: {StaticValues.Describe(after)}, the start is {StaticValues.Describe(expected)}");
            }
            finally
            {
                // In the finally so that it also runs when the change, the reset or a comparison
                // throws. The second change then starts from the same state as the first.
                Restore(field, start, copy);
            }
        }

        // Picks a value unlike start for the field's type and stores it. It gives false, with the
        // field untouched, when StaticValues has no other value for that type.
        bool GiveAnother()
        {
            if (!StaticValues.TryDifferent(field.FieldType, start, out object? other)) return false;
            field.SetValue(null, other);
            return true;
        }
    }

    /// <summary>Puts the start back whatever the reset did, so one failure does not spill into the next test.</summary>
    private static void Restore(FieldInfo field, object? start, object? copy)
    {
        // The field gets its first object back, then that object gets its old contents. Both are
        // needed: a change in place leaves the field pointing to the right object with the wrong
        // contents.
        if (!field.IsInitOnly) field.SetValue(null, start);
        // The array is filled in place, so code that holds a reference to it sees the old elements
        // too. The lengths agree because the copy is a clone. A null start, or one that is neither
        // array nor list, needs no more than the line above.
        if (start is Array array && copy is Array before)
        {
            Array.Copy(before, array, array.Length);
        }
        else if (start is IList list && copy is ArrayList items)
        {
            list.Clear();
            foreach (object? item in items) list.Add(item);
        }
    }
}
