namespace Shanhe.Core.Campaign.Map;

/// <summary>A troop on the map: it marches along its road, meets enemies, flees and arrives.</summary>
public sealed class BuDuiManager
{
    const float MarchSpeed = 1;
    const float FleeSpeed = 2.5f;
    const float FleeSeconds = 1.5f;
    const float HaltSeconds = 3;
    const double MeetingDistance = 0.12;

    readonly MainGameSceneManager map;

    /// <summary>Seconds since a computer troop last broke camp.</summary>
    float zhuzhanpanduanshijian;

    internal BuDuiManager(MainGameSceneManager map, TBuDuiModel model, TJiangLingModel leader)
    {
        this.map = map;
        buduimodel = model;
        lingdui = leader;
        Position = model.currentposition;
    }

    /// <summary>The live record, which the save point writes.</summary>
    public TBuDuiModel buduimodel { get; internal set; }

    /// <summary>The leader whose figure and name the troop shows: its first general in roster order.</summary>
    public TJiangLingModel lingdui { get; internal set; }

    /// <summary>Where the troop stands. Its record keeps where it stood before its latest step, which is where it is placed again.</summary>
    public Vector2 Position { get; private set; }

    public bool FacesLeft { get; private set; }

    internal bool IsOnMap { get; set; } = true;

    /// <summary>Puts the troop on a point at once, as if the map had opened with it there.</summary>
    public void PlaceAt(Vector2 point) => Position = buduimodel.currentposition = point;

    internal void Step(float dt)
    {
        if (FindEnemy() is { } enemy)
        {
            Meet(enemy.buduimodel);
            return;
        }
        if (!map.IsPlayer(buduimodel.yanse))
            BreakCampInTime(dt);
        if (buduimodel.isshibai)
            Flee(dt);
        if (!buduimodel.iszhuzha)
            Move((buduimodel.isshibai ? FleeSpeed : MarchSpeed) * dt);
    }

    BuDuiManager? FindEnemy()
    {
        if (buduimodel.isshibai)
            return null;
        for (var i = 0; i < map.buduiObjects.Count; i++)
        {
            var other = map.buduiObjects[i];
            if (CommMethond.GetDisByTwoVector2(Position, other.Position) < MeetingDistance
                && !other.buduimodel.isshibai && other.buduimodel.yanse != buduimodel.yanse)
            {
                return other;
            }
        }
        return null;
    }

    void Meet(TBuDuiModel other)
    {
        var (left, right) = map.IsPlayer(other.yanse) ? (other, buduimodel) : (buduimodel, other);
        if (!map.IsPlayer(left.yanse))
        {
            map.SaveCurrentState();
            map.Live.AIZhanDouForZaoYuZhan(left, right);
            return;
        }
        map.AddBattleTip("遭遇战", $"我方部队遭遇到敌人部队<br>敌方将领：{right.jianglingidlist.Count}名", buduimodel, new TBattleInfoModel
        {
            battleleixing = BattleKind.ZaoYu,
            leftbuduiid = left.guid,
            rightbuduiid = right.guid,
            leftcityid = left.fromcityid,
            rightcityid = right.fromcityid,
        });
    }

    void BreakCampInTime(float dt)
    {
        zhuzhanpanduanshijian += dt;
        if (zhuzhanpanduanshijian < HaltSeconds)
            return;
        zhuzhanpanduanshijian = 0;
        buduimodel.iszhuzha = false;
    }

    void Flee(float dt)
    {
        buduimodel.isshibaijishi += dt;
        if (buduimodel.isshibaijishi <= FleeSeconds)
            return;
        buduimodel.isshibaijishi = 0;
        buduimodel.isshibai = false;
    }

    void Move(float distance)
    {
        var road = buduimodel.positionList;
        var next = road[buduimodel.currentPosIndex + 1];
        buduimodel.currentposition = Position;
        if (next == CommMethond.TeleportMarker)
        {
            buduimodel.currentPosIndex++;
            Position = road[buduimodel.currentPosIndex + 1];
        }
        else if (Vector2.DistanceSquared(Position, next) >= 1e-10f)
        {
            FacesLeft = next.X < Position.X;
            Position = CommMethond.MoveTowards(Position, next, distance);
        }
        else if (buduimodel.currentPosIndex + 2 < road.Count)
        {
            buduimodel.currentPosIndex++;
        }
        else
        {
            map.Live.GetEndPathToLogic(buduimodel);
            map.SaveCurrentState();
        }
    }
}
