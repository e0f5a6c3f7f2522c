namespace Shanhe.Core.Cloud;

/// <summary>What a victory over a stage has paid.</summary>
/// <param name="Generals">Those who fought, as they are after their share of the experience, with what each really gained.</param>
/// <param name="Recruit">The general who joined the roster, if the stage awards one.</param>
public sealed record StageSpoils(StageReward Reward, bool IsFirstClear, List<(TJiangLingModel General, int Gain)> Generals, TJiangLingModel? Recruit);
