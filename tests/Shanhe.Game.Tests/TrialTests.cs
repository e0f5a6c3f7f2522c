/*
 * Runs seeded games from end to end through a GameDriver and checks what is left in the store or
 * on the screen. The first tests hand the driver to a Monkey or an Autoplayer and look at the
 * result, while one passes straight to KillTrial. The damage tests write text that cannot be
 * parsed over one stored value at a time, open scenes that may read it, and check that the player
 * is told and other saves stay as they were. Their drivers set ToleratesFaults, since faults are
 * what they provoke.
 */
using Shanhe.Core.Campaign;
using Shanhe.Core.Catalog;
using Shanhe.Dev.Trials;
using Shanhe.Dev.Trials.Autoplay;
using SkiaSharp;

namespace Shanhe.Game.Tests;

/// <summary>A short, seeded part of each of the long trials of <c>./dev</c>.</summary>
public sealed class TrialTests
{
    [Fact]
    public void A_monkey_breaks_nothing_and_the_same_seed_plays_the_same_game()
    {
        Assert.Equal(StoreAfterMonkey(), StoreAfterMonkey());

        static string StoreAfterMonkey()
        {
            // Both runs get the same seed and the same fixed device id, so neither can make the
            // two stores differ.
            using var game = new GameDriver(seed: 3, adjust: setup => setup with { FreshDeviceId = new string('a', 32) });
            var monkey = new Monkey(game, seed: 3);
            monkey.Run(steps: 3000);
            // Two runs stuck on one screen would also leave equal stores, so the monkey must have
            // seen at least eight.
            Assert.True(monkey.Visits.Count >= 8, $"It only saw {string.Join(", ", monkey.Visits.Keys)}.");
            // Sorting the keys keeps the store's own order out of the comparison.
            return string.Join('\n', game.Game.Store.Keys.Order().Select(key => $"{key} {game.Game.Store[key]}"));
        }
    }

    [Fact]
    public void A_small_campaign_is_won_by_the_controls_alone_and_ends_in_the_display_hall()
    {
        using var game = new GameDriver(seed: 2);
        var output = new StringWriter();
        var player = new Autoplayer(game, output);
        player.Begin(map: 4, Difficulty.Easy);
        player.Play(months: 60);
        Assert.Contains("result won", output.ToString());
        Assert.Empty(game.Game.Db.GetAllRecordList());
    }

    /// <summary>A few months of play on the widest and the tallest shapes, where screens that no tour shows stand in other boxes.</summary>
    [Theory]
    [InlineData(2, 3, 3840, 1080)]
    [InlineData(4, 2, 1024, 768)]
    public void A_few_months_at_a_wide_or_a_tall_window_keep_every_text_in_its_box(int map, int seed, int width, int height)
    {
        using var game = new GameDriver(seed: seed, window: new SKSize(width, height));
        var output = new StringWriter();
        var player = new Autoplayer(game, output);
        player.Begin(map, Difficulty.Easy);
        player.Play(months: 3);
        // Any outcome passes here, as three months need not decide a campaign.
        Assert.Contains("result", output.ToString());
    }

    [Fact]
    public void Saves_survive_being_killed() => KillTrial.Run(rounds: 3, seed: 1);

    [Theory]
    [InlineData(StoreKeys.Records)]
    [InlineData(StoreKeys.Hall)]
    [InlineData(StoreKeys.GiftPacks)]
    [InlineData(StoreKeys.Achievements)]
    [InlineData(StoreKeys.Settings)]
    public void A_damaged_global_value_is_named_kept_aside_and_begun_afresh(string key)
    {
        string[] scenes = [SceneNames.MainMenu, SceneNames.Record, SceneNames.ChenLie, SceneNames.LiBao, SceneNames.ChengJiu, SceneNames.NewGame];
        using var game = new GameDriver { ToleratesFaults = true };
        // The doubled brace is an escape, so the stored text is {oops, an object that is never
        // closed and cannot be parsed as JSON.
        game.Run($"set {key} {{oops");
        foreach (var scene in scenes)
        {
            game.Load(scene);
            if (game.CanPress("BtnOpenSetting"))
                game.Press("BtnOpenSetting");
            // The hall tells of its own damage and shows what still reads; every other value goes through the fault screen.
            var toldInPlace = key == StoreKeys.Hall && scene == SceneNames.ChenLie;
            // This holds both ways: a scene that was not reached must show the damage message, and
            // one that opened must not, except for the hall.
            Assert.Equal(game.SceneName != scene || toldInPlace, game.Shows("已损坏"));
            game.Dismiss();
        }
        // Six scenes are visited but one fault is expected, because the value is begun afresh
        // after the first reading that fails.
        Assert.Equal(key == StoreKeys.Hall ? 0 : 1, game.Faults.Count);
        Assert.Equal("{oops", game.Run($"get {key}.damaged"));
    }

    [Fact]
    public void Any_damaged_value_of_a_campaign_spares_the_other_saves()
    {
        using var game = new GameDriver { ToleratesFaults = true };
        var (other, damaged) = (game.AddSave(scenario: 4), game.AddSave(scenario: 4));
        var store = game.Game.Store;
        var othersValues = OthersValues();
        foreach (var key in StoreKeys.PerRecord.Select(prefix => prefix + damaged))
        {
            // Back to the record list first, so that the scene left open by the previous key is
            // closed before the next value is read and damaged.
            game.Load(SceneNames.Record);
            var sound = store[key];
            store.SetString(key, "{oops");
            foreach (var scene in new[] { SceneNames.Record, SceneNames.MainGame, SceneNames.NeiZheng, SceneNames.MuFu, SceneNames.BattleSet })
            {
                store.Commit();
                game.Load(scene);
                Assert.True(game.SceneName == scene || game.Shows("已损坏"), $"{key} in {scene}: {game.Faults.LastOrDefault()}");
            }
            // The value goes back with its own type, or is deleted if there was none, so that just
            // one value is damaged in each round.
            if (sound is int number)
                store.SetInt(key, number);
            else if (sound is string text)
                store.SetString(key, text);
            else
                store.DeleteKey(key);
        }
        Assert.Equal(othersValues, OthersValues());

        List<object?> OthersValues() => [.. StoreKeys.PerRecord.Select(prefix => store[prefix + other])];
    }

    [Fact]
    public void Any_damaged_value_of_the_cloud_realm_is_told_of_and_spares_the_campaigns()
    {
        using var game = new GameDriver { ToleratesFaults = true };
        game.AddSave(scenario: 4);
        // The visit to the cloud realm comes first so that the store holds TYun keys for the loop
        // to damage.
        game.EnterCloud().FormCloudArmy().Load(SceneNames.MainMenu);
        var store = game.Game.Store;
        var records = store.GetString(StoreKeys.Records);
        // The list is copied because the loop writes to the store whose keys it walks.
        foreach (var key in store.Keys.Where(key => key.StartsWith("TYun")).ToList())
        {
            var sound = store.GetString(key);
            store.SetString(key, "{oops");
            store.Commit();
            game.Press("BtnYunJie");
            Assert.True(game.Shows("已损坏") || game.Shows("验证密钥错误"), $"{key} leads to {game.SceneName}.");
            store.SetString(key, sound);
            store.Commit();
            game.Load(SceneNames.MainMenu);
        }
        Assert.Equal(records, store.GetString(StoreKeys.Records));
    }
}
