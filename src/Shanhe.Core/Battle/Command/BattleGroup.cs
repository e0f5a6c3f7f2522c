namespace Shanhe.Core.Battle;

/// <summary>One of the player's generals with his soldiers, as the orders menu knows them.</summary>
public sealed class BattleGroup(SoldierManager leader)
{
    public SoldierManager Leader => leader;

    /// <summary>The last order it was given.</summary>
    public Order Order { get; internal set; } = Order.Hold;

    /// <summary>A charge can only turn into a retreat, and a retreat is final.</summary>
    public bool Accepts(Order order) => Order is Order.Advance or Order.Hold || (Order, order) is (Order.Charge, Order.Retreat);
}
