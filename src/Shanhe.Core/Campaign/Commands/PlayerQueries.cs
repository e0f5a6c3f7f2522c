namespace Shanhe.Core.Campaign.Commands;

/// <summary>Small questions about the player that several panels ask.</summary>
public static class PlayerQueries
{
    extension(DLLController stored)
    {
        /// <summary>Where a newcomer is stationed: the capital, or else any city of the player's.</summary>
        public CityModel HomeCity() => stored.GetMyDuCheng() ?? stored.GetRandomCityByYanSe(stored.GetCurrentRecord().selfyanse)!;

        /// <summary>The player's capital. If he has none, one of his cities becomes it.</summary>
        public CityModel EnsureCapital()
        {
            var city = stored.HomeCity();
            if (city.isducheng != 1)
                stored.SetMyDuCheng(city);
            return city;
        }

        /// <summary>Whether the ad-free pass is running, by the device's clock.</summary>
        public bool IsAdFree() => stored.Clock.LocalNow() < StoredTime.Parse(stored.GetLiBaoByCode(GiftPack.AdFreeDay)?.daoqiriqi ?? "");

        /// <summary>Dismisses a general from the town's stores, or says why not.</summary>
        public Notice? DismissInTown(TJiangLingModel general)
        {
            if (general.suozaicity == 0)
                return Notice.Bad("出征将领不能解雇!");
            if (stored.GetSelfAllJiangLingList().Count == 1)
                return Notice.Bad("至少有一名将领!");
            stored.DeleteJiangLing(general);
            return null;
        }
    }
}
