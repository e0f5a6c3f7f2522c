namespace Shanhe.Game.Ui.Equipment;

/// <summary>A forge: the idle pieces, the chosen one, and a button for each price with its odds.</summary>
sealed class ForgeView : Flow
{
    /// <summary>The chosen piece's picture, usual and at its largest where the forge is roomy.</summary>
    const float PictureSize = 224, LargestPicture = 416;

    /// <summary>The padding above and below a price's figures, usual and at the roomiest.</summary>
    const float AttemptPad = 20, RoomiestAttemptPad = 56;

    readonly WeaponCard card;

    /// <param name="currency">The icon of what it is paid in.</param>
    /// <param name="beside">What stands under the chosen piece.</param>
    /// <param name="largestTile">
    /// How large the idle pieces' tiles may grow to fill the room, the chosen piece and the prices growing with them; 0 keeps all at the usual size.
    /// </param>
    public ForgeView(
        string currency, IEnumerable<(int Price, int Success)> odds, Action<int> forge, Node beside, int columns, bool showsLevel = false,
        float largestTile = 0)
        : base(Axis.Horizontal)
    {
        Idle = new WeaponGrid(columns, largestTile);
        card = new WeaponCard(() => Idle.Chosen, PictureSize, showsLevel);
        Spacing = 24;
        var attempts = odds.Select(Attempt).ToList();
        var side = new RoomyColumn(
            card,
            beside,
            Spacer(),
            Column(
                Heading("锻造"),
                Paragraph("投入越多，越容易成功。<br>成功则属性提升，失败则装备销毁。"),
                Grid(3, attempts))).Width(900).Named("forgeSide");
        if (largestTile > 0)
            (side.WidestGap, side.TallerButtons, side.Growing) = (64, 48, Grow);
        AddRange(Column(Heading("闲置装备"), Idle.Grow()).Grow(), side);

        void Grow(float share)
        {
            var size = PictureSize + share * (LargestPicture - PictureSize);
            card.Picture.Size(size, size);
            attempts.ForEach(attempt => attempt.Pad(AttemptPad, AttemptPad + share * (RoomiestAttemptPad - AttemptPad)));
        }

        Button Attempt((int Price, int Success) offer) => new Button(
                Handler.Of(forge, offer.Price),
                Column(Stat(currency, "", Label($"{offer.Price}").Bold()).Centered(), Caption($"成功率 {offer.Success}%").TextCenter()).Gap(4))
            .EnabledWhen(() => Idle.Chosen is not null).Pad(AttemptPad).On(Skins.Button);
    }

    public WeaponGrid Idle { get; }

    public void Sparkle() => Scene.Add(new XgSjManager(card.Picture.Bounds.Center()));
}
