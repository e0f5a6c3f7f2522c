namespace Shanhe.Core.Models;

/// <summary>A troop on the map.</summary>
public sealed class TBuDuiModel
{
    /// <summary>Record id.</summary>
    public string guid = "";

    /// <summary>The owner's colour code.</summary>
    public string yanse = "";

    /// <summary>Ids of its generals.</summary>
    public List<string> jianglingidlist = [];

    /// <summary>Always 0: a troop's soldiers are those of its generals.</summary>
    public int bingli;

    /// <summary>The city it set out from.</summary>
    public int fromcityid;

    /// <summary>The city it is bound for.</summary>
    public int tocityid;

    /// <summary>The points of its road.</summary>
    public List<Vector2> positionList = [];

    /// <summary>Index of the last point it passed.</summary>
    public int currentPosIndex;

    /// <summary>Where it is.</summary>
    public Vector2 currentposition;

    /// <summary>True while it flees: it is faster and meets nobody.</summary>
    public bool isshibai;

    /// <summary>Seconds since it began to flee.</summary>
    public float isshibaijishi;

    /// <summary>True while it camps on the road.</summary>
    public bool iszhuzha;

    public TBuDuiModel Copy()
    {
        var copy = (TBuDuiModel)MemberwiseClone();
        (copy.jianglingidlist, copy.positionList) = ([.. jianglingidlist], [.. positionList]);
        return copy;
    }

    /// <summary>Turns it about where it stands, to flee the way it came.</summary>
    public void TurnBack()
    {
        (fromcityid, tocityid) = (tocityid, fromcityid);
        positionList = [.. Enumerable.Reverse(positionList)];
        currentPosIndex = positionList.Count - currentPosIndex - 2;
        iszhuzha = false;
        isshibai = true;
    }
}
