namespace Shanhe.Game.Ui.Equipment;

/// <summary>
/// Stacks of items with their counts, the chosen one described under them, and what can be done with it while any is left.
/// </summary>
sealed class ItemShelf : Flow
{
    readonly TDaoJuModel nothing = new() { miaoshu = "请选择道具" };
    readonly Grid tiles;
    readonly Picture picture;

    public ItemShelf(int columns, params IEnumerable<Button> actions) : base(Axis.Vertical)
    {
        Chosen = nothing;
        tiles = Grid(columns).Gap(8);
        picture = Icon(() => Chosen == nothing ? "" : PicturePrefix + Chosen.tupian, 144);
        AddRange(
            tiles,
            Well(
                Row(picture, Column(Heading(() => Chosen.mingcheng), Label(() => $"数量 {Chosen.shuliang}")).Justified(Align.Center))
                    .Gap(24).ShownWhen(() => Chosen != nothing),
                Paragraph(() => Chosen.miaoshu)).Grow(),
            Row(actions.Select(action => action.Grow())).ShownWhen(() => Chosen.shuliang > 0));
    }

    public TDaoJuModel Chosen { get; private set; }

    /// <summary>What goes before an item's picture name to make the key of its art.</summary>
    public string PicturePrefix { get; init; } = "";

    /// <summary>The chosen kind stays chosen; at first it is the first.</summary>
    public void Show(List<TDaoJuModel> items)
    {
        Chosen = items.Find(item => item.leixing == Chosen.leixing) ?? items[0];
        tiles.Replace(items.Select(item =>
            Tiles.Choice(ChoooseDaoJu, item, PicturePrefix + item.tupian, $"{item.shuliang}").ChosenWhen(() => item == Chosen)));
    }

    /// <summary>Leaves no item chosen until the player picks one.</summary>
    public void PutDown() => Chosen = nothing;

    public void Sparkle() => Scene.Add(new XgSjManager(picture.Bounds.Center()));

    void ChoooseDaoJu(TDaoJuModel item) => Chosen = item;
}
