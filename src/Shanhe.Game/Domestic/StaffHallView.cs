/*
 * Draws the staff office's guests as walking figures and keeps a pressable name tag above each.
 * Step moves guests and tags together, and PaintWorld draws the figures from the same positions. A
 * press on a tag and a tap in the world both end in the talk callback; the owner sets Chosen in
 * return, which marks the tag.
 */
using Shanhe.Core.Battle;
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Engine.World;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Domestic;

/// <summary>The guests of the staff office, each under a name tag that can be pressed as he can.</summary>
sealed class StaffHallView : WorldView
{
    const float FigureHeight = 1.7f;

    static readonly Vector2 Feet = new(0, -0.75f), Tag = new(0, 1.5f);

    readonly StaffOffice office;
    readonly FigureArt figures;
    readonly Action<MuFuJiangLingManager?> talk;
    /// <summary>
    /// Filled once, in the constructor. A guest who leaves the office keeps his entry and his tag
    /// is merely hidden, but one who joined later would have none, and the lookup in Step would
    /// throw.
    /// </summary>
    readonly Dictionary<MuFuJiangLingManager, Button> tags = [];

    public StaffHallView(StaffOffice office, FigureArt figures, Action<MuFuJiangLingManager?> talk)
    {
        (this.office, this.figures, this.talk) = (office, figures, talk);
        foreach (var guest in office.Guests)
        {
            tags[guest] = Add(Button(guest.jiangling.name, ClickJiangLing, guest).Centered()
                .ChosenWhen(() => guest == Chosen).ShownWhen(() => office.Guests.Contains(guest)));
        }
        // Puts the tags in place at once, with no time passing for the guests.
        Step(0);
    }

    public MuFuJiangLingManager? Chosen { get; set; }

    protected override void Step(float dt)
    {
        foreach (var guest in office.Guests)
        {
            guest.Step(dt);
            // The tags are centred, so their offset counts from the middle of the screen. A guest
            // at (2, 1) has his tag at (2, 2.5) in the world before conversion.
            tags[guest].Offset = Camera.ToCanvas(guest.Position + Tag) - Camera.Screen.Center();
        }
    }

    /// <summary>
    /// The result of GuestAt goes on unchecked, as talk accepts null and then ends the
    /// conversation.
    /// </summary>
    protected override void Tapped(Vector2 point) => talk(office.GuestAt(point));

    protected override void PaintWorld(WorldPainter world)
    {
        foreach (var guest in office.Guests)
        {
            var clip = guest.isdaowei ? UnitClip.Idle : UnitClip.Move;
            var figure = figures.Place(guest.jiangling.touxiang, clip, Stage.Time, guest.Position + Feet, FigureHeight);
            // Depth goes by the guest's own Y, without the Feet offset that places his figure.
            world.Queue(CommMethond.GetLayerOrder(guest.Position.Y), figure with { FlipX = guest.FacesLeft });
        }
    }

    void ClickJiangLing(MuFuJiangLingManager guest) => talk(guest);
}
