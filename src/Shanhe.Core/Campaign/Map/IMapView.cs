namespace Shanhe.Core.Campaign.Map;

/// <summary>What the live campaign tells whoever shows it. The rest is read from <see cref="MainGameSceneManager"/>.</summary>
public interface IMapView
{
    /// <summary>Brings a map point, or as near to it as the map allows, to the middle of the screen; the view then tells <see cref="MainGameSceneManager.Camera"/>.</summary>
    void LookAt(Vector2 point);

    /// <summary>Plays a sound effect.</summary>
    void PlayYinXiao(string name);

    /// <summary>The player's resources, cities, capital or faction changed in the store.</summary>
    void RefreshTopBar();

    /// <summary>The map itself changed the selected city or troop.</summary>
    void RefreshSelection();

    /// <summary>Adds a line to the message list.</summary>
    void AddXiaoXi(string tip, Rgba color);

    /// <summary>Announces that a faction is destroyed.</summary>
    void AddMieWangGongGao(string shiliname);

    /// <summary>Opens a message box. The map stands still until <paramref name="ok"/> is called.</summary>
    void ShowTip(string text, Rgba color, Action ok);

    /// <summary>Tells of the fall of the capital. The map stands still until <paramref name="ok"/> is called.</summary>
    void ShowCapitalLost(string oldmingcheng, string newmingcheng, Action ok);

    /// <summary>A battle is stored and waits to be set up.</summary>
    void ShowBattleTip(string leixing, string miaoshu);

    void ShowMonthEnd();

    void ShowVictory();

    void ShowDefeat();
}
