/*
 * Loads one scene after another in a single game whose mixer draws on a recording bank, and checks
 * after each load which tunes have been made and which disposed. The bank's list only grows, so
 * each row of the table gives the totals so far, not what that scene alone did.
 */
using Shanhe.Engine.Audio;

namespace Shanhe.Game.Tests.Sound;

public sealed class MusicAcrossScenesTests
{
    [Fact]
    public void A_tune_is_made_once_while_scene_after_scene_plays_it_and_freed_by_the_first_that_does_not()
    {
        var bank = new MakingsBank();
        using var game = new GameDriver(adjust: setup => setup with { Mixer = new Mixer(bank) { IsAudible = true } });
        game.AddSave(scenario: 8);
        var scenes = new (string Scene, string[] Made, string[] LetGo)[]
        {
            (SceneNames.MainGame, ["bgm-map"], []),
            (SceneNames.NeiZheng, ["bgm-map", "bgm-town"], ["bgm-map"]),
            (SceneNames.MuFu, ["bgm-map", "bgm-town"], ["bgm-map"]),
            (SceneNames.NeiZheng, ["bgm-map", "bgm-town"], ["bgm-map"]),
            (SceneNames.MainMenu, ["bgm-map", "bgm-town"], ["bgm-map", "bgm-town"]),
        };
        foreach (var (scene, made, letGo) in scenes)
        {
            game.Load(scene);
            // Other sounds may be asked of the bank too, so only names that begin with bgm- are
            // counted.
            var tunes = bank.Makings.Where(making => making.Name.StartsWith("bgm-", StringComparison.Ordinal)).ToList();
            Assert.Equal(made, tunes.Select(tune => tune.Name));
            Assert.Equal(letGo, tunes.Where(tune => tune.Music.IsDisposed).Select(tune => tune.Name));
        }
    }

    /// <summary>Every sound of any name, of a few silent samples, noting each tune made afresh.</summary>
    sealed class MakingsBank : ISoundBank
    {
        public List<(string Name, Silence Music)> Makings { get; } = [];

        public bool Has(string name) => true;

        public float LengthOf(string name) => 0.1f;

        public Task<Clip> SamplesOf(string name) => Task.FromResult(new Clip(10));

        public IMusic MusicOf(string name)
        {
            var music = new Silence();
            Makings.Add((name, music));
            return music;
        }
    }

    sealed class Silence : IMusic
    {
        public bool IsDisposed { get; private set; }

        /// <summary>
        /// Filling the whole span and reporting its full length makes a tune that never runs out.
        /// </summary>
        public int Read(Span<short> into)
        {
            into.Clear();
            return into.Length;
        }

        public void Dispose() => IsDisposed = true;
    }
}
