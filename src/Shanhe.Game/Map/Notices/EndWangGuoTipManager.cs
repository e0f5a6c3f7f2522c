using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Notices;

/// <summary>The defeat screen.</summary>
sealed class EndWangGuoTipManager(MainGameSceneManager map)
    : EndScreen(map, "国破家亡", "art-defeat", map.Stored.Chance.Pick(GameConfig.EndLostShiCi), "gamelost");
