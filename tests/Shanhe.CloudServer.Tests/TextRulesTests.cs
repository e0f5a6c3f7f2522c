/*
 * Joins each surname to each given name in the name tables and checks, under the default forbidden
 * words, that the player-name and general-name rules accept the results, and that listed generals'
 * names pass too.
 */
using Shanhe.Core.Catalog;
using Shanhe.Core.Cloud;

namespace Shanhe.CloudServer.Tests;

public sealed class TextRulesTests
{
    [Fact]
    public void Every_name_that_the_tables_give_is_taken()
    {
        var forbidden = new CloudSettings().ForbiddenWords;
        var drawn = NameConfig.CNxinglist.SelectMany(_ => NameConfig.CNminglist, (surname, given) => surname + given).ToList();

        Assert.DoesNotContain(drawn, name => !TextRules.IsPlayerName(name, forbidden));
        Assert.DoesNotContain(drawn.Concat(YunCommMethod.WaveJiangLiJiangLing.Select(general => general.name)), name => !TextRules.IsGeneralName(name, forbidden));
    }
}
