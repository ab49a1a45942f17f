using System.Globalization;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Missions;

/// <summary>A pickup tagged "point": the first contact counts it and moves the guidance arrows on by one.</summary>
public sealed class rings_collect : MissionScript
{
    private const int LastArrow = 25;

    public GameObject?[] arrows = [];
    public bool once;

    protected override void OnFirstEnabled()
    {
        once = false;
        Log.Info(State.rings_collected.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (GameObject.Tag != "point" || once) return;
        once = true;
        int count = ++State.rings_collected;
        Log.Info(count);
        if (count is < 1 or > LastArrow || At(arrows, count - 1) is not { } passed) return;
        Destroy(passed);
        Show(At(arrows, count));
    }

    /// <summary>Marks the pickup as taken without counting it.</summary>
    public void pass() => once = true;

    /// <summary>Reached by name from the pickup's scene; coins count nothing.</summary>
    public void coins() { }

    /// <summary>Reached by name from the pickup's scene; the level is cleared elsewhere.</summary>
    public void levelClear() { }
}
