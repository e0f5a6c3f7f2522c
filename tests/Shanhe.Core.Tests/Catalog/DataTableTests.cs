/*
 * Holds the table reader to two promises: the shipped tables fit, and damaged text is refused with
 * an exact message. The first tests walk the embedded .txt resources and then the catalogues built
 * on them, where a bad cell surfaces as an exception. The others feed short texts through a
 * StringReader and compare the whole message, file and line included. The last test nests one
 * table's reading inside another's, by way of static initialisers.
 */
using System.Collections.Immutable;
using Shanhe.Core.Cloud;
using Shanhe.Core.Observer;

namespace Shanhe.Core.Tests.Catalog;

public class DataTableTests
{
    /// <summary>
    /// Found by scanning the assembly's resources, so a newly embedded .txt table is tested without
    /// being listed here.
    /// </summary>
    public static TheoryData<string> Tables =>
        [.. typeof(DataTable).Assembly.GetManifestResourceNames().Where(name => name.EndsWith(".txt", StringComparison.Ordinal))];

    [Theory, MemberData(nameof(Tables))]
    public void Every_shipped_table_has_a_header_and_a_cell_for_each_of_its_columns(string table)
    {
        // Reading each column that the header names, as plain text, leaves no column unread and so
        // isolates the check of cell counts from that of cell types.
        var rows = DataTable.Load(table, row => row.Columns.Select(row.Text).ToList());

        Assert.NotEmpty(rows);
    }

    [Fact]
    public void Every_catalogue_reads_its_tables_with_each_cell_of_its_type()
    {
        // Taking a count forces its catalogue to be read, so a refused table throws here, before
        // the assertion. One entry is no count: the comparison of 安 with 阿 is positive only if 安
        // sorts after 阿.
        int[] counts =
        [
            GameConfig.MapList.Count, GameConfig.GameChengjiuList.Count, GameConfig.GameDaoJuList.Count, GameConfig.GameWuQiList.Count,
            GameConfig.GameWuQiListForRandom.Count, GameConfig.GameLiBaoList.Count, GameConfig.EndLostShiCi.Count,
            GameConfig.MuFuJiangLingTalkYes.Count, GameConfig.QuanXiangHuaList.Count,
            .. GameConfig.MapList.Select(map => GameConfig.GetCityListByName(map.citylist).Count),
            .. GameConfig.MapList.Where(map => Scenarios.IsEpic(map.citylist)).Select(map => SanGuoConfig.StartingRoster(map.citylist).Count + SanGuoConfig.DivinePool(map.citylist).Count),
            SkillConfig.GetALLSkillList().Count, NameConfig.CNxinglist.Count, StoryGeneral.Group("LiaoHua").Count(),
            PinyinOrder.Instance.Compare("安", "阿"), GuanChaConfig.MapList.Sum(map => GuanChaConfig.GetCityList(map).Count),
            YunCommMethod.GuanZhiList.Count, YunCommMethod.GameDaoJuList.Count, YunCommMethod.GameGuanQiaList.Count,
            YunCommMethod.WaveJiangLiJiangLing.Count, Formations.Player.Place([new TJiangLingModel()], new SeededChance(1)).Count,
        ];

        Assert.All(counts, count => Assert.True(count > 0));
    }

    [Theory]
    [InlineData("# id | name | cooldown\n1 | 会心一击 | 3\n\n# The second lost a cell.\n2 | 太极气宗\n", "skills.txt:5: 2 cells where the header names 3")]
    [InlineData("# id | name | cooldown\n1 | 会心一击 | 3\n2 | 太极气宗 | ten\n", "skills.txt:3: \"ten\" in \"cooldown\" is not a number")]
    [InlineData("# id | name | cooldown\n1.5 | 会心一击 | 3\n", "skills.txt:2: \"1.5\" in \"id\" is not a whole number")]
    [InlineData("# id | name | cooldown\n1 | 会心一击 | 3 | 4\n", "skills.txt:2: 4 cells where the header names 3")]
    [InlineData("1 | 会心一击 | 3\n", "skills.txt:1: a table begins with its header, \"# column | column\"")]
    [InlineData("# id | name | id\n1 | 会心一击 | 3\n", "skills.txt:1: the header names \"id\" twice")]
    [InlineData("# id | name | cooldown | sound\n1 | 会心一击 | 3 | hit\n", "skills.txt: nothing reads the column \"sound\"")]
    public void A_damaged_table_is_refused_with_its_file_and_line(string text, string refusal)
    {
        // This reader asks for three columns with three types, which decides the refusals: "ten"
        // fails as a Float, "1.5" only as an Int, and "sound" because the lambda never asks for
        // it.
        var fault = Assert.Throws<InvalidDataException>(() =>
            DataTable.Read("skills.txt", new StringReader(text), row => (row.Int("id"), row.Text("name"), row.Float("cooldown"))));

        Assert.Equal(refusal, fault.Message);
    }

    [Theory]
    [InlineData("3")]
    [InlineData("wits")]
    [InlineData("")]
    public void A_cell_that_names_no_kind_is_refused_with_the_kinds_it_may_name(string cell)
    {
        var fault = Assert.Throws<InvalidDataException>(() => DataTable.Read(
            "skills.txt", new StringReader($"# id | power\n1 | Wits\n2 | {cell}\n"), row => row.Name<Core.Battle.SkillPower>("power")));

        Assert.Equal($"skills.txt:3: \"{cell}\" in \"power\" is none of None, Strength, Wits, Best", fault.Message);
    }

    [Fact]
    public void A_fault_of_the_reader_is_told_with_the_row_it_met()
    {
        // The first item passes with kind 1; kind 9 makes the lambda throw an exception of another
        // type, which must come out as InvalidDataException with file and line put before its
        // text.
        var fault = Assert.Throws<InvalidDataException>(() =>
            DataTable.Read("items.txt", new StringReader("# name | kind\n复活水 | 1\n士气水 | 9\n"), row =>
                row.Int("kind") < 5 ? row.Text("name") : throw new KeyNotFoundException("no item kind 9")));

        Assert.Equal("items.txt:3: no item kind 9", fault.Message);
    }

    [Theory]
    [InlineData("# A lake country.\nmainland | moonlit\nriver | 0.5 | 2 | 1,1 2,2 | 3,3\n", "GameMap1.txt:3: a \"river\" takes 4 cells, not 5")]
    [InlineData("mainland | moonlit\nriver | 0.5 | 1,1 2,2\n", "GameMap1.txt:2: \"1,1 2,2\" is not a number")]
    [InlineData("river | 0.5 | 2\n", "GameMap1.txt:1: a \"river\" takes more than 3 cells")]
    [InlineData("coast | 1,1 2\n", "GameMap1.txt:1: \"2\" is not a point x,y")]
    public void A_damaged_plan_is_refused_with_its_file_and_line(string text, string refusal)
    {
        // A plan has no header: the first cell picks the case, and each further call takes the
        // next cell. A river therefore uses four, so five are too many and three too few, and a
        // missing width puts "1,1 2,2" where the second number is due.
        var fault = Assert.Throws<InvalidDataException>(() => DataTable.ReadPlan("GameMap1.txt", new StringReader(text), row =>
        {
            switch (row.Text())
            {
                case "mainland":
                    row.Text();
                    break;
                case "coast":
                    row.Points();
                    break;
                // Tuple elements are evaluated left to right, which keeps the three reads in cell
                // order; ToString only makes the expression a valid statement.
                default:
                    (row.Float(), row.Float(), row.Points()).ToString();
                    break;
            }
        }));

        Assert.Equal(refusal, fault.Message);
    }

    // The observer's cities stand where the campaign's do, so a row of theirs reads the campaign's table, whose refusal was once
    // told in the observer's row's place, behind the initialiser that failed.
    [Fact]
    public void A_row_that_needs_another_table_that_does_not_fit_names_that_table_and_its_line()
    {
        const string refusal = "cities.txt:3: 1 cells where the header names 2";

        // The runtime wraps a failing static initialiser in TypeInitializationException, and
        // throws it again at later uses of the type. Both readings must dig out the inner refusal
        // and not put observer-cities.txt:2 before it.
        var inRow = Assert.Throws<InvalidDataException>(() =>
            DataTable.Read("observer-cities.txt", new StringReader("# id\n1\n"), row => row.Int("id") + BrokenCatalogue.Cities.Length));
        var inCatalogue = Assert.Throws<InvalidDataException>(() => Catalogues.Read(() => _ = BrokenObserver.Cities.Length));

        Assert.Equal([refusal, refusal], [inRow.Message, inCatalogue.Message]);
    }

    static class BrokenCatalogue
    {
        /// <summary>
        /// The name is read and dropped, since a column that nothing reads is itself a fault.
        /// </summary>
        public static readonly ImmutableArray<int> Cities =
            [.. DataTable.Read("cities.txt", new StringReader("# id | name\n1 | 永昌\n2\n"), row => (row.Int("id"), row.Text("name")).Item1)];
    }

    static class BrokenObserver
    {
        public static readonly ImmutableArray<int> Cities =
            [.. DataTable.Read("observer-cities.txt", new StringReader("# id\n1\n"), row => BrokenCatalogue.Cities[row.Int("id") - 1])];
    }
}
