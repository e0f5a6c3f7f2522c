/*
 * Sets out the month's generals for hire in a hall and handles the hiring. The constructor turns
 * each stored offer into a guest on a spot of his own, and GuestAt finds one by his current
 * position. TryHire takes the payment, moves the general into the player's service, and then
 * removes him from both the stored offers and the guests, which must stay in step.
 */
namespace Shanhe.Core.Campaign.Domestic;

/// <summary>The hall in which the month's generals wait to be hired.</summary>
public sealed class StaffOffice
{
    readonly DLLController stored;
    readonly List<MuFuJiangLingManager> guests = [];

    public StaffOffice(DLLController stored)
    {
        this.stored = stored;
        List<(Vector2 At, bool Strolls)> freeSpots =
        [
            (new(-4, 1), true), (new(0, -1), true), (new(4, -3.5f), true),
            (new(-7.3f, 0.75f), false), (new(-7.3f, -2.25f), false), (new(7.3f, 0.75f), false), (new(7.3f, -2.25f), false),
        ];
        foreach (var general in stored.GetYueDuMuFuJiangLing().jllist)
        {
            var spot = stored.Chance.Pick(freeSpots);
            // A spot leaves the list once taken, so no two guests start on the same one; seven
            // spots serve at most seven offers.
            freeSpots.Remove(spot);
            guests.Add(new MuFuJiangLingManager(general, spot.At, spot.Strolls, stored.Chance));
        }
    }

    public IReadOnlyList<MuFuJiangLingManager> Guests => guests;

    /// <summary>The guest at a point of the hall; of two, the later.</summary>
    public MuFuJiangLingManager? GuestAt(Vector2 point) =>
        guests.FindLast(guest => Vector2.Abs(guest.Position - point) is { X: < 0.5f, Y: < 0.5f });

    public string GreetingOf(MuFuJiangLingManager guest) =>
        $"{guest.jiangling.name}:<br>{stored.Chance.Pick(GameConfig.MuFuJiangLingTalkYes)}";

    /// <summary>Pays a guest's price and stations him in one of the player's cities. Says how it went.</summary>
    public bool TryHire(MuFuJiangLingManager guest, out Notice outcome)
    {
        var general = guest.jiangling;
        // Payment comes first: an empty text means it went through, and any other text is the
        // refusal, returned before the general or a list is changed.
        if (stored.QianChange(-DLLController.GetJiaGeByJiangLing(general)) is not "" and var refusal)
        {
            outcome = Notice.Plain(refusal).Alerting();
            return false;
        }

        var city = stored.GetSelfRandomCity(stored.GetCurrentRecord().selfyanse);
        (general.yanse, general.suozaicity) = (city.yanse, city.id);
        stored.AddJiangLing(general);
        var offers = stored.GetYueDuMuFuJiangLing();
        // Matched by id in a freshly read list, so a hall built later from these offers leaves him
        // out.
        offers.jllist.RemoveAll(offer => offer.id == general.id);
        stored.SaveMuFuJiangLingModel(offers);
        stored.SaveLuanDouName([.. stored.GetLuanDouName(), general.name]);
        guests.Remove(guest);
        outcome = Notice.Good($"{general.name}已经加入我方阵营，在{city.mingcheng}驻扎!");
        return true;
    }
}
