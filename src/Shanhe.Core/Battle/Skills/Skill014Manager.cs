namespace Shanhe.Core.Battle;

/// <summary>A meteor, on an enemy picked at random.</summary>
sealed class Skill014Manager : SkyStrike
{
    private protected override void Start()
    {
        if (Enemies.Count == 0)
        {
            DestroySelf();
            return;
        }
        TintOnTheRight(GameConfig.Cskillred);
        Position = Field.Chance.Pick(Enemies).Position;
        base.Start();
    }
}
