/*
 * Drives the game with seeded random input, one action a step. Run sets the scene, counts it, lets
 * Act choose an action, and at intervals checks the saves and draws a picture. StartElsewhere
 * breaks the run up by moving to another starting point. Random picks all draw from the same dice,
 * so an added or dropped draw shifts those that follow.
 */
using System.Numerics;
using Shanhe.Core.Catalog;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;
using Shanhe.Engine.Input;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Widgets;

namespace Shanhe.Dev.Trials;

/// <summary>Presses, drags, types and waits at random. It fails on any error, unsound save or screen with nothing to press.</summary>
sealed class Monkey(GameDriver game, int seed)
{
    const int StepsBetweenChecks = 25, StepsBetweenPictures = 400, StepsBetweenStarts = 500, SavesKept = 3;

    /// <summary>Controls that end a visit. They are mostly passed over, or the monkey would never get far in.</summary>
    static readonly string[] Exits = ["BtnShouYe", "BtnHome", "BtnBack", "BtnInitData", "BtnQuitGame", "BtnZaiLai", "BtnDelete"];

    /// <summary>
    /// Beside plain names there are a lone space, markup, a character of two UTF-16 units and
    /// quoted SQL, to try text that is easily mishandled.
    /// </summary>
    static readonly string[] Words = ["赵云", "关羽", "江陵", "abc123", "山河无恙", " ", "<br>", "a.b-c", "𠀀", "'; DROP TABLE kv;--"];

    readonly SeededChance dice = new(seed);

    /// <summary>How many steps were taken in each scene.</summary>
    public SortedDictionary<string, int> Visits { get; } = [];

    public void Run(int steps)
    {
        if (!game.Game.Yun.HasProfile)
            game.EnterCloud().FormCloudArmy().Load(SceneNames.MainMenu);
        for (var step = 1; step <= steps; step++)
        {
            // True at steps 1, 501, 1001 and so on. With seed 7 the turns run 3, 0, 1, 2; the mask
            // keeps them within 0 to 3 for a negative seed too.
            if (step % StepsBetweenStarts == 1)
                StartElsewhere((seed + step / StepsBetweenStarts) & 3);
            Visits[game.SceneName] = Visits.GetValueOrDefault(game.SceneName) + 1;
            Act();
            if (step % StepsBetweenChecks == 0)
                game.CheckSaves();
            if (step % StepsBetweenPictures == 0)
                game.Shot().Image.Dispose();
        }
    }

    /// <summary>Chance alone seldom gets as far as a siege or the town, so the monkey is set down there in turn.</summary>
    void StartElsewhere(int turn)
    {
        game.Load(SceneNames.MainMenu);
        if (turn == 0)
            return;
        // Records beyond the first three go while the main menu is up, which keeps the later
        // checks of all records short.
        foreach (var spare in game.Game.Db.GetAllRecordList().Skip(SavesKept))
            game.Game.Db.DeleteRecordByGuid(spare.guid);
        var map = turn == 1 ? 1 : dice.Next(1, 30);
        var owned = GameConfig.GetCityListByName(Scenarios.CityList(map)).Where(city => city.yanse != GameConfig.grey);
        // The pick is among cities, so a faction with more cities is chosen more often. Turn 3
        // stays where the campaign opens.
        game.OpenCampaign(map, dice.Pick([.. owned]).yanse);
        if (turn == 1)
            game.MeetEnemy(dice.Pick([BattleKind.GongCheng, BattleKind.ShouCheng]), own: 3, enemies: 3, isStronger: dice.Next(0, 2) == 0);
        else if (turn == 2)
            game.Load(SceneNames.NeiZheng);
    }

    void Act()
    {
        // Cases are tried from the top, and a failed guard falls through. A roll of 30 touches the
        // map if it can, else types if something has the focus, else presses.
        switch (dice.Next(0, 100))
        {
            case < 2:
                game.Send(new KeyPressed((Key)dice.Next(0, Enum.GetValues<Key>().Length)));
                break;
            case < 4:
                game.Send(new KeyPressed(Key.Escape), new WheelTurned(AnyPoint(), dice.Next(-5, 6)));
                break;
            case < 6:
                game.Tap(AnyPoint());
                break;
            case < 12:
                Drag();
                break;
            case < 20:
                game.Wait(dice.Next(1, 8));
                break;
            case < 50 when game.SceneName == SceneNames.MainGame && game.CanPress("BtnSetting"):
                TouchTheMap();
                break;
            case < 70 when game.Stage.Input.Focus is not null:
                game.Type(dice.Pick(Words));
                break;
            default:
                Press();
                break;
        }
    }

    void Press()
    {
        game.Until(() => game.Pressable().Count > 0, seconds: 60, "a way out");

        // Each kind of control gets the same chance, however many rows a list has.
        var kinds = game.Pressable().GroupBy(control => control.Name!.Split(':')[0]).ToList();
        // A control named ChoooseWave:3 counts as ChoooseWave. When an exit is picked and its
        // extra roll is not 0, the step passes without a press.
        if (kinds.Count > 0 && dice.Pick(kinds) is var kind && (!Exits.Contains(kind.Key) || dice.Next(0, 6) == 0))
            game.Press(dice.Pick([.. kind]));
    }

    void Drag()
    {
        // Layout comes first because Middle reads the bounds of the nodes.
        game.Stage.Layout();
        List<Node> handles = [.. game.Shown<Node>().Where(node => node is DragSource or Slider)];
        game.Drag(handles.Count > 0 ? Middle(dice.Pick(handles)) : AnyPoint(), AnyPoint());
    }

    void TouchTheMap()
    {
        var map = game.LiveMap();
        List<Vector2> own = [.. map.cityObjects.Where(city => map.IsPlayer(city.cityModel.yanse)).Select(city => city.Position)];
        List<Vector2> others = [.. map.cityObjects.Select(city => city.Position), .. map.buduiObjects.Select(troop => troop.Position)];
        // The player's own cities are favoured over the wider list, which holds them too, along
        // with the troops. Without own cities the wider list is used.
        game.TapWorld(dice.Pick(own.Count > 0 && dice.Next(0, 3) > 0 ? own : others));
    }

    static Vector2 Middle(Node node) => new(node.Bounds.MidX, node.Bounds.MidY);

    Vector2 AnyPoint() => new(dice.Next(0, (int)game.Stage.Size.Width), dice.Next(0, (int)game.Stage.Size.Height));
}
