namespace Shanhe.Core.Battle;

/// <summary>A bomb. It goes off where it lands, whoever is there by then.</summary>
sealed class ZhaDanManager : Lob
{
    private protected override void Land()
    {
        TurnIntoBlast();
        LayerOrder = CommMethond.GetLayerOrder(Position.Y) + 1;
    }

    private protected override void AttackForAnimator()
    {
        foreach (var enemy in Enemies)
        {
            if (Reaches(enemy))
                enemy.BeAttack(Amount, fromSolider);
        }
    }
}
