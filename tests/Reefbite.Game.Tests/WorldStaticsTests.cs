/*
 * Guards the rule that static state does not leak from one hosted world into the next. One test
 * dirties the statics in a first world and reads them in a second, and a reflection check finds
 * mutable statics that have no reset. The other tests cover what should survive a restart, namely
 * the stored data, as well as unique component names and the message of a timed-out wait.
 */
using System.Reflection;

namespace Reefbite.Game.Tests;

/// <summary>Each new world starts the game's static state afresh, as a new run of the program would.</summary>
public class WorldStaticsTests
{
    private static readonly Assembly Game = typeof(PluginManager).Assembly;

    [Fact]
    public void A_second_host_starts_from_the_start_values_of_the_statics()
    {
        // The first host is disposed before the second is made, and each value set inside differs
        // from the start value expected below.
        using (new PlayHarness(SceneNames.IntroScene))
        {
            StaticVariables._sharkSelected = 7;
            StaticVariables._loadScene = SceneNames.Level3;
            StaticVariables.sv_gameStarted = true;
            MyGamePrefs.LevelCompletCount = 4;
            // This call is queued and not run here. If the queue outlived its world, the second
            // host would run it and log the exception.
            MainThread.Call(() => throw new InvalidOperationException("ran in the wrong world"));
        }
        // Read before the scene loads: the tutorial's own start sets the shark and draws a kill target.
        (int Shark, string? Load, bool Started, int Completed, int Task, int Limit) seen = default;
        using var second = new PlayHarness(SceneNames.IntroScene, () => seen = (StaticVariables._sharkSelected,
            StaticVariables._loadScene, StaticVariables.sv_gameStarted, MyGamePrefs.LevelCompletCount,
            StaticVariables._presentKillTask, StaticVariables._limitInc));
        // The kill task starts at 1 and the limit at 2, so a reset that only cleared fields to
        // their defaults would fail here.
        Assert.Equal((0, (string?)null, false, 0, 1, 2), seen);
        // Half a second of frames gives a leftover queued call the chance to run before the errors
        // are read.
        second.Host.RunFor(0.5f);
        Assert.Empty(second.Host.Errors);
    }

    [Fact]
    public void Two_starts_on_one_data_folder_open_the_tutorial_only_the_first_time()
    {
        // The folder is all that the two starts share. The first stores the tutorial flag in it
        // and is closed before the second reads it and goes to the menu.
        using var folder = new TempFolder();
        using (var first = new GameStart(folder.Path, server: null))
        {
            Assert.True(first.ReachesScene(SceneNames.IntroScene));
        }
        using var second = new GameStart(folder.Path, server: null);
        Assert.True(second.ReachesScene(SceneNames.SharkMenuFinal));
    }

    [Fact]
    public void Every_static_that_starts_as_a_mutable_object_has_a_reset_of_its_own()
    {
        // Putting the same reference back would not undo changes made inside a list or dictionary,
        // so the declaring class needs a parameterless static ResetStatics that restores the
        // contents. WorldStatics itself is left out of the check.
        var missing = WorldStatics.FieldsStartingAsMutableObjects
            .Where(field => field.DeclaringType != typeof(WorldStatics) &&
                            field.DeclaringType!.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public |
                                                           BindingFlags.NonPublic, Type.EmptyTypes) == null)
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}")
            .ToArray();
        Assert.True(missing.Length == 0, "These statics need a ResetStatics on their class: " + string.Join(", ", missing));
    }

    [Fact]
    public void Component_type_names_are_unique_across_the_game_assemblies()
    {
        var components = new[] { typeof(Component).Assembly, typeof(Reefbite.Platform.PlatformServices).Assembly, Game }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract);
        // Grouping uses the short name without the namespace, so A.Fish and B.Fish would clash.
        // Abstract types are left out because they cannot be created from scene data.
        var clashes = components.GroupBy(type => type.Name).Where(group => group.Count() > 1)
            .Select(group => string.Join(" / ", group.Select(type => type.FullName)))
            .ToArray();
        Assert.True(clashes.Length == 0, "Scene data cannot tell these apart: " + string.Join("; ", clashes));
    }

    [Fact]
    public void A_named_wait_that_times_out_says_what_it_waited_for_and_where()
    {
        using var play = new PlayHarness(SceneNames.IntroScene);
        // The condition is never true, so the wait must run out, and 0.1 s keeps that short.
        var error = Assert.Throws<TimeoutException>(() => play.Until("the shark to fly", () => false, maxSeconds: 0.1f));
        Assert.Contains("the shark to fly", error.Message);
        Assert.Contains(SceneNames.IntroScene, error.Message);
    }
}
