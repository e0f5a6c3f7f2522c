using Shanhe.Core.Cloud;
using Shanhe.Core.Storage;

namespace Shanhe.Game.Tests.FrontEnd;

/// <summary>
/// Every value that the game keeps in its save, damaged in each way that a disk or another program can damage it: whatever
/// the player meets first leads on to a game in which every campaign plays that can stand, the hall shows what it holds, the
/// realm opens as often as it is entered, its forge lists whole pieces only, and nothing that the file held is thrown away.
/// </summary>
public sealed class StoredValueDamageTests(StoredValueDamageTests.Saves saves) : IClassFixture<StoredValueDamageTests.Saves>
{
    /// <summary>The keys of the whole game; a campaign's are written with its id after them.</summary>
    static readonly string[] GlobalKeys =
    [
        StoreKeys.Records, StoreKeys.CurrentGuid, StoreKeys.Hall, StoreKeys.GiftPacks, StoreKeys.Achievements, StoreKeys.Settings,
        "TShiMing", "TYinXiao", "TBgM",
        "TYunRecord", "TYunZhenXing1", "TYunZhenXing2", "TYunJiangLing", "TYunWuQi", "TYunDaoJu", "TYTemp", "TYBattleInfo", "TYunBenDiKey",
        "TDeviceId",
    ];

    /// <summary>Each way of damage, as the SQL value that takes the place of the stored one.</summary>
    static readonly (string Name, string Value)[] Forms =
    [
        ("cut in half", "substr(value, 1, length(value) / 2)"),
        ("random bytes", "x'8a01ff3c00e7d2194b'"),
        ("empty", "''"),
        ("null", "NULL"),
        ("an integer", "7"),
        ("an empty object", "'{}'"),
        ("the wrong type", "'{\"target\":{\"target\":[]}}'"),
        ("rows without fields", "'{\"target\":[{},{}]}'"),
        // Every number with a 9 before it and every text with a "9" at its start: ids and names that name nothing.
        ("references to nothing", InText(
            "'9' || value", ("\":", "\":9"), (":9\"", ":\"9"), (":9{", ":{"), (":9[", ":["), (":9t", ":t"), (":9f", ":f"), (":9n", ":n"), (":9-", ":-9"))),
        ("negative numbers", $"CASE WHEN typeof(value) = 'integer' THEN -value ELSE {InText(
            "value", ("\":", "\":-"), (":-\"", ":\""), (":-{", ":{"), (":-[", ":["), (":-t", ":t"), (":-f", ":f"), (":-n", ":n"), (":--", ":"))} END"),
        ("numbers past 2^31", $"CASE WHEN typeof(value) = 'integer' THEN value + 2147483648 ELSE {InText("value", ("\":1", "\":2147483648"))} END"),
        ("1e308", $"CASE WHEN typeof(value) = 'integer' THEN 1e308 ELSE {InText("value", ("\":1", "\":1e308,\"_\":1"))} END"),
        ("a list past its bound", Repeated("10")),
        ("a list past its size", Repeated("1 + {size} / length(value)")),
        ("rows that hold only their key", """
            CASE WHEN typeof(value) = 'text' AND json_valid(value) AND json_type(value, '$.target') = 'array'
                THEN (SELECT json_object('target', json_group_array(CASE WHEN row.type = 'object'
                    THEN json((SELECT json_object(field.key, field.value) FROM json_each(row.value) AS field LIMIT 1)) ELSE row.value END))
                    FROM json_each(kv.value, '$.target') AS row)
            WHEN typeof(value) = 'text' AND json_valid(value) AND json_type(value) = 'object'
                THEN json((SELECT json_object(field.key, field.value) FROM json_each(kv.value) AS field LIMIT 1))
            ELSE value END
            """),
    ];

    /// <summary>The SQL that makes these replacements, in order, in a text that holds JSON, and gives any other text as said.</summary>
    static string InText(string otherText, params (string From, string To)[] steps) =>
        $"CASE WHEN typeof(value) <> 'text' THEN value WHEN value NOT LIKE '{{%' THEN {otherText} ELSE "
        + steps.Aggregate("value", (sql, step) => $"replace({sql}, '{step.From}', '{step.To}')") + " END";

    /// <summary>The SQL that gives a stored list each of its rows so many times over.</summary>
    static string Repeated(string times) => $"""
        CASE WHEN typeof(value) = 'text' AND json_valid(value) AND json_type(value, '$.target') = 'array'
            THEN (WITH RECURSIVE copy(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM copy WHERE n < {times})
                SELECT json_object('target', json_group_array(CASE WHEN row.type IN ('object', 'array') THEN json(row.value) ELSE row.value END))
                FROM copy, json_each(kv.value, '$.target') AS row)
        ELSE value END
        """;

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var key in GlobalKeys.Concat(StoreKeys.PerRecord))
        {
            foreach (var (form, _) in Forms)
                cases.Add(key, form);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_value_leads_on_to_every_campaign_that_still_has_its_values_and_to_the_realm(string key, string form)
    {
        using var data = new ScratchFolder();
        foreach (var file in Directory.GetFiles(saves.Folder.Path))
            File.Copy(file, data[Path.GetFileName(file)]);
        var stored = StoreKeys.PerRecord.Contains(key) ? key + (key == StoreKeys.MeleeNames ? saves.Melee : saves.Sieging) : key;
        var damage = Forms.Single(entry => entry.Name == form).Value.Replace("{size}", $"{StoredSizes.For(stored)}", StringComparison.Ordinal);
        data.Sql($"UPDATE kv SET value = {damage} WHERE key = '{stored}'");
        var damaged = data.Sql($"SELECT typeof(value) || hex(value) FROM kv WHERE key = '{stored}'");
        var stillWhole = (long)data.Sql($"SELECT typeof(value) = 'text' AND value LIKE '{{%' AND json_valid(value) FROM kv WHERE key = '{stored}'")! == 1;

        var game = new GameDriver(data.Path, toleratesFaults: true);
        List<Exception> faults;
        List<string> logged;
        try
        {
            GoOn(game);
            foreach (var guid in new[] { saves.Sieging, saves.Melee })
            {
                // A campaign whose own value is damaged is mended and plays on; only one that has lost every general of the
                // player's may be refused, and it must say so.
                var mayBeRefused = stored == StoreKeys.Generals + guid;
                TryUntil(game, $"press BtnRecord\npress GotoMainGameScene:{guid}", SceneNames.MainGame, mayBeRefused ? "已没有可以找回的城池或将领" : null);
            }
            // The hall shows the campaign that was finished, unless the hall itself is what was damaged.
            TryUntil(game, "press BtnRecord\npress BtnChenLieGuan", SceneNames.ChenLie, there: () =>
            {
                Assert.True(stored == StoreKeys.Hall || game.CanPress("BtnChenLieXiangQing"), string.Join(" | ", game.Texts()));
                if (game.CanPress("BtnChenLieXiangQing"))
                    game.Run("press BtnChenLieXiangQing\npress BtnDelete\npress No");
            });
            // The realm twice: what its first entry mends must not shut it to the next. A signed list, or the digests, changed
            // and still whole was changed by hand, and shuts the realm with a word.
            var tampered = key is "TYunJiangLing" or "TYunDaoJu" or "TYunBenDiKey" && stillWhole ? "云界数据验证密钥错误" : null;
            TryUntil(game, "press BtnYunJie", SceneNames.YMianView, tampered);
            // The forge lists, and so sells, no piece that has lost its fields, and each piece once.
            TryUntil(game, "press BtnYunJie\npress BtnZhuangBei", SceneNames.YZhuangBei, tampered, there: () =>
            {
                var pieces = game.Game.Yun.GetAllKongXianWuQi();
                Assert.All(pieces, piece => Assert.True(piece.mingcheng != "" && piece.tupian != "", Json.Format(piece)));
                Assert.Equal(pieces.Count, pieces.DistinctBy(piece => piece.id).Count());
            });
            Assert.True(game.Faults.All(fault => fault is DamagedDataException), string.Join('\n', game.Faults));
            faults = game.Faults;
            logged = [.. DamagedDataTests.Logged(game)];
            game.Game.Store.Commit();
        }
        finally
        {
            game.Dispose();
        }

        // Damage that the game met, by a fault or by mending a campaign, is set aside, not thrown away; what play merely wrote
        // over, such as the campaign in play or the scene it was left in, was worth nothing. SQL NULL and the empty text hold
        // nothing to keep.
        var kept = data.Sql($"SELECT count(*) FROM kv WHERE (key = '{stored}' OR key GLOB '{stored}.damaged*') AND typeof(value) || hex(value) = $text", $"{damaged}");
        var met = faults.Exists(fault => fault is DamagedDataException { Key: var faulty } && faulty == stored)
            || logged.Exists(line => line.Contains("had damaged values under", StringComparison.Ordinal) && line.Contains(stored, StringComparison.Ordinal));
        Assert.True(!met || damaged is "null" or "text" || (long)kept! > 0, $"{stored} held {damaged}, which is nowhere now.");
    }

    /// <summary>
    /// Does what the player does from the menu, reading each message and pressing on through it or through a fault screen and
    /// back to the menu to try again, until it leads to the scene, or to the refusal given; then goes back to the menu.
    /// </summary>
    /// <param name="there">What is done in the scene once it is reached.</param>
    static void TryUntil(GameDriver game, string script, string scene, string? refusal = null, Action? there = null)
    {
        var (reached, refused) = (false, false);
        for (var attempt = 0; attempt < 3 && !reached && !refused; attempt++)
        {
            // A line whose control is not there, as where the realm stays shut, goes no further on this try.
            foreach (var line in script.Split('\n').TakeWhile(line => game.SceneName != "FaultScene" && !refused && CanRun(line)))
            {
                game.Run(line);
                while (game.SceneName != "FaultScene" && game.CanPress("BtnOk") && !refused)
                {
                    refused = refusal is not null && game.Shows(refusal);
                    game.Press("BtnOk");
                }
            }
            reached = game.SceneName == scene || scene == SceneNames.MainGame && game.SceneName == SceneNames.NeiZheng;
            if (!reached && !refused)
                GoOn(game);
        }
        Assert.True(reached || refused, $"'{script}' led to {game.SceneName}, showing {string.Join(" | ", game.Texts())}, after {string.Join('\n', game.Faults)}.");
        if (reached)
            there?.Invoke();
        game.Run("load MainMenuScene");

        bool CanRun(string line) => !line.StartsWith("press ", StringComparison.Ordinal) || game.CanPress(line["press ".Length..]);
    }

    /// <summary>Presses on through fault screens, their notices and the login until the menu shows.</summary>
    static void GoOn(GameDriver game)
    {
        for (var step = 0; step < 6 && game.SceneName != SceneNames.MainMenu; step++)
        {
            if (game.SceneName == "FaultScene")
                game.Press("BtnOk");
            else if (game.CanPress("OnLoginButtonClick"))
                game.Press("OnLoginButtonClick");
            else if (game.CanPress("BtnOk"))
                game.Press("BtnOk");
            else
                game.Load(SceneNames.MainMenu);
        }
        game.Dismiss();
        Assert.True(game.SceneName == SceneNames.MainMenu, $"Reached {game.SceneName}, showing {string.Join(" | ", game.Texts())}");
    }

    /// <summary>
    /// A save with a campaign at a siege, a melee campaign, a finished one in the hall, an achievement, the settings and the
    /// realm entered with an army, made once.
    /// </summary>
    public sealed class Saves : IDisposable
    {
        public Saves()
        {
            using var game = new GameDriver(Folder.Path);
            game.Press("OnLoginButtonClick");
            game.AddSave(19, GameConfig.red);
            game.ConquerAll();
            var finished = game.Game.Dll.GetCurrentRecord();
            Assert.Equal("", game.Game.Dll.AddChenLieList(finished));
            game.Game.Db.DeleteRecordByGuid(finished.guid);
            Melee = game.AddSave(27, GameConfig.red);
            Sieging = game.AddSave(8, GameConfig.green, Difficulty.Hard);
            game.StageGreatSiege();
            game.Game.Dll.SaveGameConfigModel(new TGameConfig());
            game.Game.Dll.GetCurrentLiBao();
            _ = new SoundSwitches(game.Game.Store) { EffectsOn = false, MusicOn = false };
            game.EnterCloud().FormCloudArmy();
            var yun = game.Game.Yun;
            yun.EditedFormation = "2";
            yun.SaveZhenXing(yun.GetZhenXing("1"));
            Assert.True(new CloudStages(yun, game.Game.Chance).ChuZhan(YunCommMethod.GameGuanQiaList[0], "1"));
            game.Load(SceneNames.MainMenu);
            game.Game.Store.Commit();

            var written = game.Game.Store.Keys
                .Select(key => key.Replace(Sieging, "").Replace(Melee, ""))
                .Distinct()
                .Order(StringComparer.Ordinal);
            Assert.Equal(string.Join(" ", GlobalKeys.Concat(StoreKeys.PerRecord).Order(StringComparer.Ordinal)), string.Join(' ', written));
        }

        internal ScratchFolder Folder { get; } = new();

        /// <summary>The campaign in play, with a battle waiting.</summary>
        public string Sieging { get; }

        /// <summary>The melee, the one campaign that keeps the names it has used.</summary>
        public string Melee { get; }

        public void Dispose() => Folder.Dispose();
    }
}
