/*
 * Checks the music across scene changes: the menu starts its track once, the level replaces it,
 * and music already playing is not doubled. Both tests step a booted game to the menu and then
 * load a scene themselves.
 */
using Cragrunner.Platform;

namespace Cragrunner.Tests.Audio;

public sealed class MenuMusicTests
{
    [Fact]
    public void TheMenuSceneStartsTheMenuTrackOnceAndTheLevelSceneLeavesNoneOfItBehind()
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 5f, "the menu scene");
        game.Step();

        AudioSource music = game.Find<AudioSource>("Music");
        Assert.Same(SoundBank.Shared.Music[0].Clip, music.Clip);
        Assert.True(music.IsPlaying);
        Assert.Equal(AudioGroups.Music, music.OutputGroup);
        // A second object named Music would mean the track was started twice.
        Assert.Single(Scenes.Roots, r => r.Name == "Music");

        Scenes.Load(GameContent.LevelScene);
        game.Step(2);

        // The level plays its mode's music on an object of its own.
        Assert.True(music.SceneObject.IsDestroyed);
        Assert.Single(Scenes.Roots, r => r.Name == "Music");
        Assert.NotSame(music.SceneObject, SceneObject.Find("Music"));
        game.AssertNoFailures();
    }

    [Fact]
    public void MusicAlreadyPlayingWhenTheMenuOpensIsLeftToPlayOn()
    {
        using var game = new GameHarness();
        game.StepUntil(() => Scenes.Current == GameContent.MenuScene, 5f, "the menu scene");
        game.Step();
        SceneObject first = game.Find("Music");
        // Without this the scene load would destroy the object, and the menu would have nothing to
        // find playing.
        first.KeepAcrossScenes();

        Scenes.Load(GameContent.MenuScene);
        game.Step(2);

        // One root named Music, and the same object as before, shows that the menu neither
        // replaced it nor added another.
        Assert.Same(first, Assert.Single(Scenes.Roots, r => r.Name == "Music"));
    }
}
