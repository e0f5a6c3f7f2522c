namespace Shanhe.Game.Domestic;

/// <summary>A building of the town that is a scene of its own, with the way back and the resource that is spent there.</summary>
abstract class TownRoom(GameContext game) : GameScene(game)
{
    readonly RecordWatch watch = new(game.Dll);

    protected TRecordModel Record => watch.Record;

    protected Node Gems => Card(Stat("gem", "宝石", () => $"{Record.baoshi}")).Pad(Margin, 16);

    protected override void Start() => Comm.PlayBgMusicByPathAndYinLiang("bgm-town", 0.4f);

    /// <summary>The room's services as large tiles along its foot.</summary>
    protected static Node Counters(params IEnumerable<(string Icon, string Title, string Note, Action Open)> counters) =>
        Row(counters.Select(counter =>
            EntranceButton(counter.Icon, counter.Title, counter.Open, Caption(counter.Note).Colored(Palette.Text)).Width(420)))
            .Gap(48).Aligned(Align.Center, Align.End).Pad(0, 64);
}
