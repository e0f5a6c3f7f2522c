/*
 * Runs the hiring hall: guests walk about in StaffHallView, and a tap on one comes back through
 * TalkAndZhaoMu, which fills the interview card with his greeting, skills and price. The hall's
 * Chosen holds the guest being talked to, and BtnGuYong hires whoever that is. Passing null ends
 * the talk and shows a hint instead.
 */
using Shanhe.Core.Campaign.Domestic;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Domestic;

/// <summary>The staff office (mufu): the month's generals wait in its hall to be hired.</summary>
sealed class MuFuManager : TownRoom
{
    readonly StaffOffice office;
    readonly StaffHallView hall;
    readonly Node interview = Stack();

    public MuFuManager(GameContext game) : base(game)
    {
        office = new StaffOffice(game.Dll);
        // The hall must exist before Page takes it as the stage, and before the first
        // TalkAndZhaoMu, which sets its Chosen.
        hall = new StaffHallView(office, game.Art.Figures, TalkAndZhaoMu);
        Page("bg-office", "幕府", interview, Card(Stat("money", "钱币", () => $"{Record.money}")).Pad(Margin, 16), stage: hall);
        TalkAndZhaoMu(null);
    }

    /// <summary>Shows a guest's greeting and his terms (zhaomu: recruiting), on the side of the hall where he is not.</summary>
    void TalkAndZhaoMu(MuFuJiangLingManager? guest)
    {
        hall.Chosen = guest;
        if (guest is null)
        {
            // The hint depends on whether anyone is left, so hiring the last guest switches it to
            // the message about next month.
            var hint = office.Guests.Count == 0 ? "本月已无人来投，请下个月再来。" : "点击厅中的将领，与他交谈。";
            interview.Replace(Card(Label(hint)).Aligned(Align.Center, Align.End));
            return;
        }

        var general = guest.jiangling;
        var details = new GeneralDetails();
        details.Show(
            new EquippedGeneral(general),
            beside: null,
            GeneralDetails.SkillText(general) ?? Spacer(),
            Row(
                Stat("money", "身价", Label($"{DLLController.GetJiaGeByJiangLing(general)}")).Grow(),
                MainButton("雇佣", BtnGuYong).Silent().Width(260)));
        // A guest at X = 2 gets the card at the start side, one at X = -2 or exactly 0 at the end
        // side, so the card doesn't cover him.
        interview.Replace(Card(
                Stack(Paragraph(office.GreetingOf(guest)).Colored(Palette.Ink)).Pad(Margin, 20).Width(660).On(Skins.Paper),
                details.Grow())
            .Pad(24).Aligned(guest.Position.X > 0 ? Align.Start : Align.End, Align.Fill));
    }

    void BtnGuYong()
    {
        // Only a hire closes the interview; otherwise the guest stays chosen with his terms in
        // view. The outcome is shown either way.
        if (office.TryHire(hall.Chosen!, out var outcome))
        {
            Comm.PlayYinXiaoTipMusic();
            TalkAndZhaoMu(null);
        }
        Comm.Show(outcome);
    }
}
