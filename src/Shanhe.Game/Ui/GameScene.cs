namespace Shanhe.Game.Ui;

/// <summary>
/// A scene of this game. It builds itself from the store, in its constructor; what opens a panel waits for <see cref="Node.Start"/>.
/// </summary>
abstract class GameScene(GameContext game) : Scene(game.Stage)
{
    /// <summary>A page's head, and how far below the canvas's top it stands.</summary>
    protected const float HeadHeight = 104, HeadTop = 16;

    public GameContext Game => game;

    protected CommManager Comm => game.Comm;

    /// <summary>The bar along the top of the canvas, if the scene has one: what it holds stays in sight under a panel.</summary>
    public Node? TopBarNode { get; private set; }

    /// <summary>How far down the canvas the scene's top bar reaches, which panels open below.</summary>
    public float TopBarHeight { get; private set; }

    /// <summary>
    /// Where the scene shows names that a panel should cover whole or leave whole, such as the town's signboards: a panel whose top
    /// edge would run through one opens below it.
    /// </summary>
    public virtual IEnumerable<SKRect> Names => [];

    /// <summary>Takes the node as the scene's top bar, which reaches so far down the canvas.</summary>
    protected T HoldTopBar<T>(T bar, float height) where T : Node
    {
        (TopBarNode, TopBarHeight) = (bar, height);
        return bar;
    }

    /// <summary>Sets about the art of the scenes to come. Call it once the scene is on the screen, so that it waits for none of it.</summary>
    public void LookAhead() => BakeAhead();

    /// <summary>Sets other threads about pictures that the scenes to come will show first.</summary>
    protected virtual void BakeAhead() { }

    /// <summary>A picture behind the whole scene. Its bake is begun as the scene is built, ahead of the scene's first picture.</summary>
    protected Node Backdrop(string key)
    {
        game.Art.PrepareBackdrop(key, Engine.Widgets.Backdrop.FrameFor(game.Stage.Size));
        return Controls.Backdrop(key);
    }

    /// <summary>The way back that the scene catalogue gives this scene, under the name that scripts press it by.</summary>
    protected Handler Back
    {
        get
        {
            var way = SceneCatalog.WayBackFrom(GetType());
            return new(way.Button, () => Comm.Go(way));
        }
    }

    /// <summary>
    /// The usual screen: a backdrop, a head with the way back (which Esc presses), the title and <paramref name="headRight"/>, and the body below.
    /// The head spans the window; the body is as wide as the reference canvas allows, in the middle, and takes all the height.
    /// </summary>
    /// <param name="stage">What moves about on the backdrop, under the rest.</param>
    protected void Page(string backdrop, string title, Node body, Node? headRight = null, Node? stage = null) => AddRange(
        Backdrop(backdrop),
        stage,
        Column(
            Head(EscapeButton = Button(() => "返回", Back, "ui-left"), Plaque(title), headRight),
            InTheMiddle(body).Grow()).Pad(Margin, HeadTop, Margin, Margin));

    /// <summary>A page's head across the top: the way back on the left, the title in the middle, and more on the right.</summary>
    protected Node Head(Node left, Node title, Node? right) => HoldTopBar(Stack(
        left.Aligned(Align.Start, Align.Center),
        title.Centered(),
        right?.Aligned(Align.End, Align.Center)).Height(HeadHeight), HeadTop + HeadHeight);

    /// <summary>Keeps a page's body as wide as the reference canvas allows, in the middle of a wider one.</summary>
    protected static T InTheMiddle<T>(T body) where T : Node => body.Width(Stage.Reference.Width - 2 * Margin).Aligned(Align.Center, Align.Fill);

    /// <summary>A column in the panel frame, for the parts of a page's body.</summary>
    protected static Flow Framed(params IEnumerable<Node?> children) => Column(children).Pad(44).On(Skins.Panel);
}
