namespace Shanhe.Core.Campaign.Domestic;

/// <summary>Raises the player's junior generals a level at a time, for money or food.</summary>
public sealed class TrainingGround(DLLController stored)
{
    public const int TopLevel = 5;

    public static int PriceFor(TJiangLingModel general) => general.level * 500;

    public List<TJiangLingModel> Trainees() => stored.GetSelfAllJiangLingList().FindAll(general => general.level < TopLevel);

    /// <summary>Trains one of the <see cref="Trainees"/>, or says why not.</summary>
    public Notice? Train(TJiangLingModel general, bool payWithMoney)
    {
        var refusal = payWithMoney ? stored.QianChange(-PriceFor(general)) : stored.LiangShiChange(-PriceFor(general));
        if (refusal != "")
            return Notice.Bad(refusal);
        stored.JiangLingZhiJieShengJi(general);
        return null;
    }
}
