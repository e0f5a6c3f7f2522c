namespace Shanhe.Core.Campaign.Domestic;

/// <summary>The agriculture office: trades money and food at two for one, and appeases the people.</summary>
public sealed class Granary(DLLController stored)
{
    const float AppeasementShare = 0.25f;

    /// <summary>Only where cities can rebel.</summary>
    public bool OffersAppeasement => stored.GetCurrentRecord().nandu == Difficulty.Hell && stored.GetGameConfigModel().ispanluan == "1";

    public bool HasAppeased => stored.GetCurrentRecord() is var record && record.anfushijian == record.youxishijian;

    public static int YieldOf(int amount) => amount / 2;

    /// <summary>Trades money for food, or returns why not.</summary>
    public Notice? BuyFood(int money) => Notice.RefusalOf(stored.QianAndLiangShiChange(-money, YieldOf(money)));

    /// <summary>Trades food for money, or returns why not.</summary>
    public Notice? SellFood(int food) => Notice.RefusalOf(stored.QianAndLiangShiChange(YieldOf(food), -food));

    /// <summary>Spends a quarter of the money and food to calm the coming month's rebellions.</summary>
    public void Appease() => stored.EditRecord(record =>
    {
        record.money -= (int)(record.money * AppeasementShare);
        record.food -= (int)(record.food * AppeasementShare);
        record.anfushijian = record.youxishijian;
    });
}
