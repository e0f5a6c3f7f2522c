namespace Shanhe.Game.Ui.Equipment;

/// <summary>
/// Stacks of items with their counts, the chosen one described under them, and what can be done with it while any is left.
/// </summary>
sealed class ItemShelf : Flow
{
    readonly Grid tiles;
    readonly Picture picture;

    public ItemShelf(int columns, params IEnumerable<Button> actions) : base(Axis.Vertical)
    {
        tiles = Grid(columns).Gap(8);
        picture = Icon(() => Chosen.tupian, 144);
        AddRange(
            tiles,
            Well(
                Row(picture, Column(Heading(() => Chosen.mingcheng), Label(() => $"数量 {Chosen.shuliang}")).Justified(Align.Center)).Gap(24),
                Paragraph(() => Chosen.miaoshu)).Grow(),
            Row(actions.Select(action => action.Grow())).ShownWhen(() => Chosen.shuliang > 0));
    }

    public TDaoJuModel Chosen { get; private set; } = new();

    /// <summary>The chosen kind stays chosen; at first it is the first.</summary>
    public void Show(List<TDaoJuModel> items)
    {
        Chosen = items.Find(item => item.leixing == Chosen.leixing) ?? items[0];
        tiles.Replace(items.Select(item =>
            Tiles.Choice(ChoooseDaoJu, item, item.tupian, $"{item.shuliang}").ChosenWhen(() => item == Chosen)));
    }

    public void Sparkle() => Scene.Add(new XgSjManager(picture.Bounds.Center()));

    void ChoooseDaoJu(TDaoJuModel item) => Chosen = item;
}
