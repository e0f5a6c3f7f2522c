/*
 * Plays the dated story events of individual maps and checks what they tell and change. A test
 * builds a LiveCampaign for a map, a player's colour and a difficulty, arranges cities, generals
 * and troops, and then moves to the story's date, usually through Play. The record's juqing holds
 * how far the story has come: some tests set it to begin in the middle, others read it to see the
 * ending. The arrangements come before the date is played, because the outcome depends on them.
 */
using Shanhe.Core.Campaign.Map;

namespace Shanhe.Core.Tests.Campaign.Map;

public sealed class StoryTests
{
    [Theory]
    [InlineData(12, "3", "Cheng", "208-12", 20, "魏延")]
    [InlineData(12, "3", "Cheng", "209-1", 25, "事急矣")]
    [InlineData(6, "3", "CuiLv", "1600-5", 20, "占领近江")]
    [InlineData(13, "4", "Green", "208-11", 28, "刘琮降曹")]
    [InlineData(15, "4", "Green", "184-2", 28, "黄巾暴动")]
    [InlineData(16, "4", "Green", "1582-3", 28, "毛利")]
    [InlineData(17, "3", "Zi", "184-8", 28, "大汉宗亲")]
    [InlineData(2, "4", "Green", "208-12", 28, "廖化")]
    [InlineData(20, "3", "Green", "-356-1", 28, "巴蜀")]
    [InlineData(21, "4", "Blue", "-260-5", 28, "奸臣")]
    [InlineData(22, "4", "He", "-315-5", 28, "义渠大儿")]
    [InlineData(22, "4", "He", "-315-8", 15, "没能来团聚")]
    [InlineData(22, "4", "Yellow", "-315-5", 28, "苏秦")]
    [InlineData(22, "4", "Yellow", "-315-7", 28, "不影响继续战斗")]
    [InlineData(21, "3", "Cheng", "-260-5", 28, "郭开")]
    [InlineData(21, "3", "Cheng", "-260-5", 15, "不听我言")]
    [InlineData(23, "3", "Green", "224-10", 28, "孟获")]
    [InlineData(27, "3", "Red", "184-8", 28, "密信")]
    [InlineData(29, "2", "Green", "263-11", 28, "姜维")]
    public void EveryStorySpeaksOnItsDayAndThenLetsTheMapRun(int map, string nandu, string yanse, string riqi, int daysLeft, string words)
    {
        // The rows give the difficulty before the colour, while the constructor takes the colour
        // first; both are strings, so a swap would compile.
        var game = new LiveCampaign(map, yanse, nandu);

        game.Dawn(riqi, daysLeft);
        // Resuming must not get past an unread tip. The map stays paused here and runs on only
        // after Read.
        game.Map.HuiFu();
        Assert.True(game.Map.isPause);
        game.Read();

        Assert.Contains(words, Assert.Single(game.Told));
        Assert.False(game.Map.isPause);
    }

    [Theory]
    [InlineData(12, "3", "Cheng", "209-1", 20, "")]
    [InlineData(13, "4", "Green", "209-3", 7, "LOST")]
    [InlineData(16, "4", "Green", "1582-9", 7, "LOST")]
    [InlineData(20, "3", "Green", "-356-3", 28, "")]
    [InlineData(21, "4", "Blue", "-260-5", 10, "")]
    public void AMissedGoalLosesTheCampaign(int map, string nandu, string yanse, string riqi, int daysLeft, string state)
    {
        var game = new LiveCampaign(map, yanse, nandu);
        // Puts the campaign at the story stage that the row names, so that the goal can be missed
        // without playing the months before it.
        game.Map.ChangeRecord(record => record.juqing = state);
        game.Enlist("魏延", yanse, 1);

        Play(game, riqi, daysLeft);

        Assert.Equal("defeat", game.Told[^1]);
    }

    [Theory]
    [InlineData(17, "Blue", "Green", 13, "-8-46")]
    [InlineData(20, "Green", "Fen", 39, "-8-54")]
    public void TheLastRulerAbdicatesAndTheVictoryEarnsTheStorysAchievement(int map, string yanse, string ruler, int seat, string codes)
    {
        var game = new LiveCampaign(map, yanse, "3");
        // The player takes all the cities first and the ruler gets his seat back afterwards. In
        // the other order the first call would take the seat away again, and no last ruler would
        // be left to abdicate.
        game.Give(yanse, game.Map.cityObjects.Select(city => city.cityModel.id));
        game.Give(ruler, seat);
        game.Live.DeleteJiangLingList(game.Live.GetSelfAllJiangLingList());

        Play(game, "300-1", 20);
        VictoryAchievements.Complete(game.Stored);
        // Completing the same victory a second time must leave the codes as they are, so each code
        // stands in istongguan only once.
        VictoryAchievements.Complete(game.Stored);

        Assert.Equal("victory", game.Told[^1]);
        Assert.Equal(codes, game.Stored.GetCurrentRecord().istongguan);
    }

    [Fact]
    public void ClosingTheWindowAtADatedTipDoesNotSkipItsOutcome()
    {
        var game = new LiveCampaign(15, "Green", "4");
        game.Dawn("184-4", 28);

        // The game is saved while the tip is still unread. If the save counted the tip as dealt
        // with, the reopened map would pass the date and city 9 would not turn to Fen.
        game.Map.SaveOnQuit();
        game.Open().Step(MainGameSceneManager.SecondsInDay);
        game.Read();

        Assert.Equal("Fen", game.Map.City(9).yanse);
    }

    [Fact]
    public void TheTurncoatsTipSurvivesQuittingAndTheComputerLeavesHisNewCitiesAlone()
    {
        var game = new LiveCampaign(6, "CuiLv", "3");
        game.Give("CuiLv", 12);
        game.Dawn("1600-6", 25);

        game.Dawn("1600-6", 24);
        // The money changes after the tip has come up and before it is read. An outcome that wrote
        // back an older copy of the record would lose this change, and the comparison below would
        // show it.
        game.Stored.QianChange(7);
        var money = game.Stored.GetCurrentRecord().money;
        game.Read();
        // Green has become the player's colour, so its cities must no longer act for the computer.
        // Fifty turns for each give a chance-driven move ample room to show itself as a troop on
        // the map. ToList fixes the set of cities before any of them acts.
        for (var turn = 0; turn < 50; turn++)
            game.Map.cityObjects.Where(city => city.cityModel.yanse == "Green").ToList().ForEach(city => city.TakeTurn());

        var record = game.Stored.GetCurrentRecord();
        Assert.Equal(("Green", "1", money), (record.selfyanse, record.juqing, record.money));
        Assert.Empty(game.Map.buduiObjects);
    }

    [Theory]
    [InlineData("1582-6", "FengChenGreen", "OVER")]
    [InlineData("1582-7", "Green", "LOST")]
    public void TakingTheProvinceInTimeFoundsANewHouseAndItsDeadLordLeavesHisTroop(string riqi, string yanse, string state)
    {
        var game = new LiveCampaign(16, "Green", "4");
        game.Map.ChangeRecord(record => record.youxishijian = riqi);
        game.Garrison(10, "Grey", 0);
        game.AtTheGate([Named(game, "羽柴秀吉")], game.Map.City(10).linkList[0], 10);
        game.March([Named(game, "织田信长")], 12, game.Map.City(12).linkList[0]);
        // One frame lets the troop at the gate take the ungarrisoned city 10 before the story
        // looks at who holds it.
        game.Map.Step(LiveCampaign.Frame);

        Play(game, riqi, 9);

        Assert.Equal((yanse, state), (game.Map.CommRecord.selfyanse, game.Map.CommRecord.juqing));
        // The map opens without troops exactly when the story ended in OVER. In the LOST row the
        // troop that left city 12 must still be there.
        Assert.Equal(state == "OVER", game.Open().buduiObjects.Count == 0);
    }

    [Fact]
    public void TheAllyTakesTheSouthAndTheWarlordsSplitTheRealm()
    {
        var south = new LiveCampaign(13, "Green", "4");
        south.Give("Green", 7, 41);
        // Starts at the stage where the ally acts. Of the two cities given to the player, 7 stays
        // Green and 41 goes to Red.
        south.Map.ChangeRecord(record => record.juqing = "HANZHONG");
        Play(south, "209-5", 9);
        Assert.Equal(("Green", "Red", "OVER"), (south.Map.City(7).yanse, south.Map.City(41).yanse, south.Map.CommRecord.juqing));

        var realm = new LiveCampaign(15, "Green", "4");
        // This troop is on the road to city 7 when the realm is split. It must change colour
        // together with the city, or it would arrive as an enemy of its own side.
        realm.March([realm.Enlist("甲", "Green", 0)], realm.Map.City(7).linkList[0], 7);
        Play(realm, "184-4", 28);
        Assert.Equal(("Mi", "Mi"), (realm.Map.City(7).yanse, realm.Map.buduiObjects[0].buduimodel.yanse));
    }

    [Fact]
    public void TheImmortalsUniteThePlayersEnemiesAndTheirRivalsPayHim()
    {
        var game = new LiveCampaign(21, "Blue", "4");
        game.Garrison(39, "Blue", 0);
        var food = game.Stored.GetCurrentRecord().food;

        // Two dates of the same campaign, five days apart, are played in turn; the checks below
        // cover what they bring about together.
        Play(game, "-260-5", 10);
        Play(game, "-260-5", 5);

        // Grey is left out because it does not count as a rival. Only the player and one united
        // enemy may remain.
        Assert.Equal(["Blue", "Fen"], game.Live.GetColorTypeByCurrent().Except(["Grey"]).Order());
        Assert.Equal((5, food + 2800), (game.Live.GetJiangLingListByCityId(39).Count, game.Stored.GetCurrentRecord().food));
    }

    [Fact]
    public void AStoryThatTakesThePlayersLastCityEndsTheCampaign()
    {
        var game = new LiveCampaign(22, "Yellow", "4");
        game.Give("Yellow", 27);
        game.Give("Red", 22, 23);
        // A troop on the road does not save the player once his last city is gone. Its general 甲
        // is no longer his at the end either, since 田单 is the only one left.
        game.March([game.Enlist("甲", "Yellow", 0)], 27, game.Map.City(27).linkList[0]);

        Play(game, "-315-7", 28);

        Assert.Equal("defeat", game.Told[^1]);
        Assert.Equal(["田单"], game.Live.GetSelfAllJiangLingList().Select(general => general.name));
    }

    [Fact]
    public void TheSlandererLeavesThePlayerOneCityEvenFromTheRoad()
    {
        var game = new LiveCampaign(21, "Cheng", "3");
        game.Live.DeleteJiangLingByName("李牧");
        game.Live.DeleteJiangLingByName("廉颇");
        // 郭开 is on the road and not in a city, so the story has to find him in his troop. He still
        // ends in city 5 under Green, and the player keeps city 13 alone.
        game.March([Named(game, "郭开")], 13, game.Map.City(13).linkList[0]);

        Play(game, "-260-5", 15);

        Assert.Equal([13], game.Stored.GetCityListByYanSe("Cheng").Select(city => city.id));
        Assert.Equal(("Green", 5), (Named(game, "郭开").yanse, Named(game, "郭开").suozaicity));
    }

    [Fact]
    public void TheQueenTheRebelsAndTheOldCapitalCloseTheirStories()
    {
        var steppe = new LiveCampaign(22, "He", "4");
        steppe.Enlist("宣太后", "He", 1);
        Play(steppe, "-315-8", 15);

        var melee = new LiveCampaign(27, "Red", "3");
        // The first day is played before the two generals join, so the story finds them in city 13
        // only on the next day, with 27 days left.
        Play(melee, "184-8", 28);
        melee.Garrison(13, "Red", 0);
        melee.Enlist(MeleeNames.Sixth, "Red", 13);
        melee.Enlist(MeleeNames.Second, "Red", 13);
        Play(melee, "184-8", 27);

        var shu = new LiveCampaign(29, "Green", "2");
        shu.March([Named(shu, "邓艾")], 3, shu.Map.City(3).linkList[0]);
        Play(shu, "263-11", 28);
        Play(shu, "263-11", 20);

        Assert.All([steppe, melee, shu], game => Assert.Equal("OVER", game.Stored.GetCurrentRecord().juqing));
        // The player's colour is read from the record and not taken to be Red, because a story can
        // change it.
        Assert.Equal(13, melee.Stored.GetDuChengByYanSe(melee.Map.CommRecord.selfyanse)?.id);
        Assert.Equal("Green", shu.Map.City(3).yanse);
    }

    /// <summary>
    /// Moves to the date, reads what the story tells and then checks the campaign as a whole. Read
    /// has to follow Dawn, since the outcome of a tip takes effect when it is read.
    /// </summary>
    static void Play(LiveCampaign game, string riqi, int daysLeft)
    {
        game.Dawn(riqi, daysLeft);
        game.Read();
        game.AssertSound();
    }

    /// <summary>
    /// First throws when no general has the name, so a wrong name stops the test in its setup.
    /// </summary>
    static Models.TJiangLingModel Named(LiveCampaign game, string name) =>
        game.Map.CommJiangLingList.First(general => general.name == name);
}
