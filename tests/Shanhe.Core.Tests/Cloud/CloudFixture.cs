/*
 * Sets up the controller on an empty in-memory store, with scripted luck and a stopped clock, so
 * results depend only on the test. xUnit constructs the class anew for each test, so nothing
 * carries over.
 */
using Microsoft.Extensions.Time.Testing;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;
using Shanhe.Core.Storage;

namespace Shanhe.Core.Tests.Cloud;

/// <summary>A device that has just entered the cloud realm.</summary>
public abstract class CloudFixture
{
    protected static readonly DateTime Today = new(2025, 3, 11, 9, 5, 7);

    protected CloudFixture()
    {
        Yun = new(Store, Chance, new FakeTimeProvider(new(Today, TimeSpan.Zero)), new CloudSigner(new CloudSettings()));
        // Must precede any other use, since it creates the profile, items and weapon that the
        // tests build on.
        Yun.FristInitYunData("device1");
    }

    protected KeyValueStore Store { get; } = new();

    private protected ScriptedChance Chance { get; } = new();

    protected YunDataController Yun { get; }

    protected TYunRecordModel Profile => Yun.GetYunRecord();

    protected int Held(int kind) => Yun.GetAllDaoJu().Single(item => item.leixing == kind).shuliang;

    protected TJiangLingModel Enlist(string id, Action<TJiangLingModel>? shape = null)
    {
        var general = new TJiangLingModel { id = id, name = id, level = 1, tongshuai = 50, wuli = 50, zhili = 50, tili = 300 };
        // Runs before storing, so the changes are saved with him.
        shape?.Invoke(general);
        Yun.AddJiangLing(general);
        return general;
    }

    protected void SaveFormation(params TYJLModel[] slots)
    {
        // Chooses the formation that SaveZhenXing writes, the same "1" that sorties name.
        Yun.EditedFormation = "1";
        Yun.SaveZhenXing([.. slots]);
    }
}
