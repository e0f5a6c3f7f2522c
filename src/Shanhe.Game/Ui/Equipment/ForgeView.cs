namespace Shanhe.Game.Ui.Equipment;

/// <summary>A forge: the idle pieces, the chosen one, and a button for each price with its odds.</summary>
sealed class ForgeView : Flow
{
    readonly WeaponCard card;

    /// <param name="currency">The icon of what it is paid in.</param>
    /// <param name="beside">What stands under the chosen piece.</param>
    /// <param name="largestTile">How large the idle pieces' tiles may grow to fill the room; 0 keeps them at the usual size.</param>
    public ForgeView(
        string currency, IEnumerable<(int Price, int Success)> odds, Action<int> forge, Node beside, int columns, bool showsLevel = false,
        float largestTile = 0)
        : base(Axis.Horizontal)
    {
        Idle = new WeaponGrid(columns, largestTile);
        card = new WeaponCard(() => Idle.Chosen, pictureSize: 224, showsLevel);
        Spacing = 24;
        AddRange(
            Column(Heading("闲置装备"), Idle.Grow()).Grow(),
            Column(
                card,
                beside,
                Spacer(),
                Heading("锻造"),
                Paragraph("投入越多，越容易成功。<br>成功则属性提升，失败则装备销毁。"),
                Grid(3, odds.Select(Attempt))).Width(900));

        Button Attempt((int Price, int Success) offer) => new Button(
                Handler.Of(forge, offer.Price),
                Column(Stat(currency, "", Label($"{offer.Price}").Bold()).Centered(), Caption($"成功率 {offer.Success}%").TextCenter()).Gap(4))
            .EnabledWhen(() => Idle.Chosen is not null).Pad(20).On(Skins.Button);
    }

    public WeaponGrid Idle { get; }

    public void Sparkle() => Scene.Add(new XgSjManager(card.Picture.Bounds.Center()));
}
