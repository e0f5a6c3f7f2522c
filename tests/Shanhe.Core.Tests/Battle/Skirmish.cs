/*
 * Runs a battle without a scene. The constructor builds the two line-ups and the Battlefield, and
 * hands itself over as the listener, so what the battle reports is gathered in lists that tests
 * read afterwards. Time passes only when Run or RunUntil steps the field by one Frame. The static
 * builders supply rules and generals for other tests too.
 */
using Shanhe.Core.Battle;
using static Shanhe.Core.Tests.Battle.Skirmish;

namespace Shanhe.Core.Tests.Battle;

/// <summary>A battle under way, with a record of what it told its scene.</summary>
sealed class Skirmish : IBattleListener
{
    public const float Frame = 1f / 60;

    /// <summary>
    /// Without a chance given the battle draws from seed 1, so it runs the same way each time. The
    /// recording lists have initialisers, which run before this body, so they are ready should the
    /// field report while it is being built.
    /// </summary>
    public Skirmish(TJiangLingModel[] left, TJiangLingModel[] right, BattleRules? rules = null, IChance? chance = null)
    {
        var setup = new BattleSetup(Line(left, "L"), Line(right, "R"), rules ?? CampaignRules());
        Field = new Battlefield(setup, chance ?? new SeededChance(1), this);
        Orders = new PlayerOrders(Field);
        Field.HuiFuPause();
    }

    public Battlefield Field { get; }

    public PlayerOrders Orders { get; }

    public IReadOnlyList<SoldierManager> Left => Field.Left.SoliderList;

    public IReadOnlyList<SoldierManager> Right => Field.Right.SoliderList;

    public List<(SoldierManager Unit, int Loss)> Hits { get; } = [];

    public List<BattleOutcome> Outcomes { get; } = [];

    /// <summary>The sounds that it played, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Those of its sounds that were played as a unit's blow or shot, which gives way to others.</summary>
    public List<string> WeaponSounds { get; } = [];

    public static BattleRules CampaignRules(bool auto = false, string skin = "", TKeJiModel? keji = null) =>
        BattleRules.Campaign(new TRecordModel { nandu = Difficulty.Easy, sbpifu = skin }, keji ?? new TKeJiModel(), auto);

    /// <summary>
    /// The defaults make a lone general without soldiers, so a test names only what matters to it.
    /// His id stays unset here, because Line gives it.
    /// </summary>
    public static TJiangLingModel General(
        UnitKind troops = UnitKind.Archer, int soldiers = 0, int cell = 8, int skill = 0, string row = "1",
        string type = GeneralClass.Warrior, int tili = 400, int tongshuai = 90) => new()
        {
            leixing = type,
            bingzhong = (int)troops,
            bingli = soldiers,
            zhenxingweizhi = $"{cell}",
            battlewz = row,
            wujiangji = skill,
            wuli = 90,
            zhili = 60,
            tili = tili,
            tongshuai = tongshuai,
        };

    /// <summary>Eight full groups of mixed kinds, with eight skills from this one on.</summary>
    public static TJiangLingModel[] Host(int firstSkill) =>
    [
        .. Enumerable.Range(0, 8).Select(n => General(
            (UnitKind)((n + firstSkill) % 6 + 1), 15, cell: n * 3 / 2 + 1, skill: (firstSkill + n - 1) % 18 + 1, row: $"{n % 3 + 1}",
            type: new[] { GeneralClass.Warrior, GeneralClass.Sage, GeneralClass.Archer }[n % 3])),
    ];

    public void Run(float seconds)
    {
        // Rounding absorbs the error of dividing by a float, so one second is 60 steps and not 59.
        for (var step = 0; step < MathF.Round(seconds / Frame); step++)
            Field.Step(Frame);
    }

    /// <summary>The battle clock when the condition first held.</summary>
    public float RunUntil(Func<bool> condition, float limit = 300)
    {
        // The condition is asked before each step, so one that already holds costs no time.
        for (var step = 0; !condition(); step++)
        {
            // Fails the test after 300 battle seconds by default, instead of looping for ever.
            Assert.True(step * Frame < limit, "It never happened.");
            Field.Step(Frame);
        }
        return Field.jishi;
    }

    public void PlayYinXiaoByPathAndYinLiang(string path, float yinliang) => Sounds.Add(path);

    public void PlayWeaponSound(string path, float yinliang)
    {
        // Kept in both lists, so WeaponSounds is a part of Sounds and the remaining sounds can be
        // had by subtraction.
        Sounds.Add(path);
        WeaponSounds.Add(path);
    }

    public void UnitHit(SoldierManager unit, int loss, bool isCritical) => Hits.Add((unit, loss));

    public void BattleEnded(BattleOutcome outcome) => Outcomes.Add(outcome);

    /// <summary>
    /// Writes ids such as L0 and R3 into the generals it is given. The two sides therefore need
    /// separate instances, or the second call would rename those of the first.
    /// </summary>
    static LineUp Line(TJiangLingModel[] generals, string name)
    {
        foreach (var (index, general) in generals.Index())
            general.id = name + index;
        return new LineUp(name, default, "", 0, generals, default);
    }
}
