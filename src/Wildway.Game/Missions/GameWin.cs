/*
 * Runs table-driven mission steps when the vehicle touches a checkpoint trigger. OnTriggerEnter
 * finds a row by the trigger's name and the current level, Run walks its steps, and Do carries out
 * each one, using Resolve to turn a step's Ref into a scene object. Each step reports success, and
 * the first false ends the row while the effects of earlier steps stay. A delayed completion comes
 * back through wait, which shares Complete with the immediate one.
 */
using System.Numerics;
using Wildway.Engine.Kits;
using Wildway.Engine.Mathematics;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Play;
using Wildway.Game.Play.Controls;

namespace Wildway.Game.Missions;

/// <summary>
/// The mission checkpoints of levels 1 to 8. The vehicle being driven carries it; touching a
/// trigger tagged "MissionCollider" runs that trigger's row of <see cref="Checkpoints"/> for the
/// current level. Where a mission stands shows only in which objects are active and in the stage counter.
/// </summary>
public sealed class GameWin : MissionScript
{
    public GameObject?[] cars = [];
    public GameObject?[] arrows = [];
    public GameObject?[] stops = [];
    public GameObject?[] controls = [];
    public GameObject? map;
    public GameObject? carcamer;
    public GameObject? car;
    public GameObject? wall;
    public GameObject? plan;
    /// <summary>
    /// Sprite values for Picture steps: a From of CarsPicture (1) picks carstree, any other value
    /// shipstree.
    /// </summary>
    public string? shipstree;
    public string? carstree;
    public GameObject?[] planecontrol = [];
    /// <summary>
    /// Hiding and restoring the controls relies on fixed places here: entries 0 to 2 are resized,
    /// and entry 3 is shown while they are hidden.
    /// </summary>
    public GameObject?[] bikecontrol = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "MissionCollider") return;
        Log.Info("222");
        // A trigger name without a row for the current level does nothing.
        if (Checkpoints.Find(other.GameObject.Name, State.i_CurrentLevel) is not { } row) return;
        RuleCoverage.Reach(nameof(GameWin), row.Name);
        Run(row.Steps);
    }

    /// <summary>Completes the level; the level-6 row asks for it 4 s after its contact.</summary>
    public void wait()
    {
        RuleCoverage.Reach(nameof(GameWin), "wait: the level-6 completion");
        Complete();
    }

    /// <summary>A handover to C7 for a scene element to call by name.</summary>
    public void wait1()
    {
        RuleCoverage.Reach(nameof(GameWin), nameof(wait1));
        Run(Checkpoints.HandOverToC7);
    }

    /// <summary>Carries out the steps in order, ending at the first one whose object or component is missing.</summary>
    private void Run(MissionStep[] steps)
    {
        foreach (var step in steps)
            if (!Do(step)) return;
    }

    /// <summary>
    /// Returns false when a needed object or component is missing, which makes Run stop. Acts
    /// without a target are handled before Resolve, because their default Ref reads as Cars entry 0
    /// and would fail wherever that entry is empty.
    /// </summary>
    private bool Do(MissionStep step)
    {
        switch (step.Act)
        {
            case Act.Stage: State.i = step.From; return true;
            case Act.Complete: Complete(); return true;
            // The delay travels in Value.X, so CompleteAfter(4) calls wait 4 s later while the row
            // goes straight on to its next step.
            case Act.CompleteLater: Invoke(nameof(wait), step.Value.X); return true;
            case Act.PauseButtonOff: return SetPauseButton(false);
            case Act.RestoreControls:
                return Hide(At(bikecontrol, 3)) && Resize(At(bikecontrol, 0), 1.5f) && Resize(At(bikecontrol, 1), 1.5f) && Resize(At(bikecontrol, 2), 2f);
            case Act.HideControls:
                // From names one more control to shrink besides 0 to 2. Zero scale makes the
                // controls vanish while their objects stay active, and entry 3 appears only if all
                // four were found.
                return Resize(At(bikecontrol, 0), 0) && Resize(At(bikecontrol, 1), 0) && Resize(At(bikecontrol, 2), 0)
                    && Resize(At(bikecontrol, step.From), 0) && Show(At(bikecontrol, 3));
        }
        var target = Resolve(step.Target);
        if (target is null) return false;
        switch (step.Act)
        {
            case Act.On: return Show(target);
            case Act.Off: return Hide(target);
            case Act.Destroy: Destroy(target); return true;
            case Act.Park: return SetKinematic(target, true);
            case Act.Release: return SetKinematic(target, false);
            case Act.Camera:
                if (carcamer?.Get<ChaseCamera>() is not { } chase) return false;
                chase.Target = target;
                return true;
            case Act.Map:
                if (map?.Get<Minimap>() is not { } minimap) return false;
                minimap.Target = target;
                return true;
            case Act.Drive:
                // Both ends are included, so Drive(4, 6, target) sets entries 4, 5 and 6. A
                // missing pedal fails the step with the earlier pedals already pointing at the new
                // target.
                for (int index = step.From; index <= step.To; index++)
                {
                    if (At(bikecontrol, index)?.Get<Controller_bike_qel>() is not { } pedal) return false;
                    pedal.PLAYER = target;
                }
                return true;
            case Act.Scale: target.Transform.LocalScale = step.Value; return true;
            case Act.Place: target.Transform.LocalPosition = step.Value; return true;
            case Act.Turn: target.Transform.LocalRotation = Euler.ToQuaternion(step.Value); return true;
            case Act.Picture:
                if (target.Get<UiImage>() is not { } image) return false;
                image.Sprite = step.From == MissionStep.CarsPicture ? carstree : shipstree;
                return true;
            case Act.ShowIcon or Act.HideIcon:
                if (target.Get<MinimapIcon>() is not { } icon) return false;
                icon.Visible = step.Act == Act.ShowIcon;
                return true;
            default: return false;
        }
    }

    /// <summary>
    /// Arrays and single fields follow one rule: a missing, destroyed or out-of-range object gives
    /// null, which Do reports as a failed step.
    /// </summary>
    private GameObject? Resolve(Ref target) => target.Slot switch
    {
        Slot.Cars => At(cars, target.Index),
        Slot.Arrows => At(arrows, target.Index),
        Slot.Stops => At(stops, target.Index),
        Slot.Controls => At(controls, target.Index),
        Slot.Bikes => At(bikecontrol, target.Index),
        Slot.Planes => At(planecontrol, target.Index),
        Slot.Map => map is { IsDestroyed: false } ? map : null,
        Slot.Wall => wall is { IsDestroyed: false } ? wall : null,
        Slot.Plan => plan is { IsDestroyed: false } ? plan : null,
        Slot.Car => car is { IsDestroyed: false } ? car : null,
        _ => null,
    };

    private static bool Resize(GameObject? target, float scale)
    {
        if (target is null) return false;
        target.Transform.LocalScale = new Vector3(scale);
        return true;
    }

    /// <summary>
    /// Sets gamewin before testing the other flags, so the win is recorded even when a failure,
    /// time-out or pause withholds the dialog. TimeOverWatch reads the same flag and stays silent
    /// once it is true.
    /// </summary>
    private void Complete()
    {
        State.gamewin = true;
        if (State.gameover || State.time || State.pause) return;
        Request(LevelDialog.LevelComplete);
    }
}
