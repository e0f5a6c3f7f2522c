/*
 * Plays the month of the computer factions in two passes. Generals posted to a city train first
 * and are stored; the roster is then read again, and the factions' cities grow and may recruit
 * into it. Recruits, growth and used names stay in memory until the three saves at the end.
 */
namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>The computer factions' month: their generals train, and their cities grow and recruit.</summary>
    public void YueDuNeiZhengForAI()
    {
        var (record, generals, cities, usedNames) = (GetCurrentRecord(), GetAllJiangLingList(), GetAllCityList(), GetLuanDouName());
        foreach (var general in generals.Where(general => general.yanse != record.selfyanse && general.suozaicity != 0))
            Train(general, record.nandu);
        // Must precede the second read, or the final save of the whole roster would drop the
        // training.
        UpDataJiangLinList(generals);

        generals = GetAllJiangLingList();
        var policy = new RecruitingPolicy(record.nandu, cities.Count(city => city.yanse == record.selfyanse), cities.Count);
        foreach (var city in cities.Where(city => city.yanse != record.selfyanse && city.yanse != GameConfig.grey))
        {
            city.shangye = Grown(city.shangye, GameConfig.MaxShangYe);
            city.nongye = Grown(city.nongye, GameConfig.MaxNongYe);
            if (chance.Next(0, 100) > policy.Threshold && city.maxjiangling - generals.InCity(city.id).Count is > 0 and var freePlaces)
                Recruit(city, policy.Intake(freePlaces));
        }
        SaveJiangLing(generals);
        SaveAllCityList(cities);
        SaveLuanDouName(usedNames);

        // Adds 3 to 9 up to the cap: under a cap of 100, 97 plus 5 gives 100. Wealth above the cap
        // stays.
        int Grown(int wealth, int cap) => wealth < cap ? Math.Min(wealth + chance.Next(3, 10), cap) : wealth;

        void Recruit(CityModel city, (int MinStat, int Count) intake)
        {
            var isMelee = record.citylistname == Scenarios.Melee;
            for (var i = 0; i < intake.Count; i++)
            {
                var maxStat = record.nandu == Difficulty.Easy ? chance.Next(intake.MinStat, 100) : 100;
                var recruit = isMelee
                    ? GetJiangLingByMinMaxAndLeiXingForLuanDou(intake.MinStat, maxStat, "", usedNames, 1, generals)
                    : GetJiangLingByMinMaxAndLeiXingForMonthAI(
                        intake.MinStat, maxStat, "", record.citylistname, 1, city.yanse, record.nandu);
                // Only the melee runs out of names. This city stops recruiting but keeps those
                // already added.
                if (recruit is null)
                    return;
                (recruit.yanse, recruit.suozaicity) = (city.yanse, city.id);
                // The next melee draw checks this list for taken skills.
                generals.Add(recruit);
                if (isMelee)
                    usedNames.Add(recruit.name);
            }
        }
    }

    void Train(TJiangLingModel general, string nandu)
    {
        var (levelThreshold, refillThreshold) = nandu switch
        {
            Difficulty.Easy => (95, 80),
            Difficulty.Medium => (85, 55),
            Difficulty.Hard => (60, 38),
            _ => (35, 25),
        };
        // Easy passes the first draw on 96 to 99, 4 in 100. At level 1 the second needs 2 to 11,
        // 10 in 12; from level 11 it cannot pass.
        var rises = general.level < GameConfig.MaxJiangLingLevel
            && chance.Next(0, 100) > levelThreshold
            && chance.Next(0, 12) > general.level;
        if (rises)
            GainLevel(general);
        // A rise always refills, to the new level's limit.
        if (chance.Next(0, 100) > refillThreshold || rises)
            general.bingli = GameConfig.GetJiangLingBingLiShangXianByLevel(general.level);
    }
}
