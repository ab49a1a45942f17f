using System.Numerics;

namespace Wildway.Game.Missions;

/// <summary>The scene-set fields of <see cref="GameWin"/> that a step can address.</summary>
internal enum Slot { Cars, Arrows, Stops, Controls, Bikes, Planes, Map, Wall, Plan, Car }

/// <summary>One object of <see cref="GameWin"/>'s scene: an array entry, or a single field (index unused).</summary>
internal readonly record struct Ref(Slot Slot, int Index = 0);

internal enum Act
{
    On, Off, Destroy, Park, Release, Camera, Map, HideControls, RestoreControls, Drive, Stage, Complete,
    Scale, Place, Turn, Picture, ShowIcon, HideIcon, PauseButtonOff, CompleteLater,
}

/// <summary>
/// One step of a checkpoint row. <see cref="From"/> and <see cref="To"/> carry the control
/// indices of hide-controls and drive, the stage of stage and the picture of picture;
/// <see cref="Value"/> the scale, position, rotation or delay.
/// </summary>
internal readonly record struct MissionStep(Act Act, Ref Target = default, int From = 0, int To = 0, Vector3 Value = default)
{
    public static Ref C(int index) => new(Slot.Cars, index);
    public static Ref A(int index) => new(Slot.Arrows, index);
    public static Ref S(int index) => new(Slot.Stops, index);
    public static Ref K(int index) => new(Slot.Controls, index);
    public static Ref B(int index) => new(Slot.Bikes, index);
    public static Ref P(int index) => new(Slot.Planes, index);
    public static readonly Ref MapObject = new(Slot.Map);
    public static readonly Ref Wall = new(Slot.Wall);
    public static readonly Ref Plan = new(Slot.Plan);
    public static readonly Ref Car = new(Slot.Car);

    public const int ShipsPicture = 0;
    public const int CarsPicture = 1;

    public static MissionStep On(Ref target) => new(Act.On, target);
    public static MissionStep Off(Ref target) => new(Act.Off, target);
    public static MissionStep Destroy(Ref target) => new(Act.Destroy, target);
    public static MissionStep Park(Ref target) => new(Act.Park, target);
    public static MissionStep Release(Ref target) => new(Act.Release, target);
    public static MissionStep Camera(Ref target) => new(Act.Camera, target);
    public static MissionStep Map(Ref target) => new(Act.Map, target);
    public static MissionStep HideControls(int control) => new(Act.HideControls, From: control);
    public static readonly MissionStep RestoreControls = new(Act.RestoreControls);
    public static MissionStep Drive(int from, int to, Ref target) => new(Act.Drive, target, from, to);
    public static MissionStep Stage(int stage) => new(Act.Stage, From: stage);
    public static readonly MissionStep Complete = new(Act.Complete);
    public static MissionStep Scale(Ref target, float scale) => new(Act.Scale, target, Value: new Vector3(scale));
    public static MissionStep Place(Ref target, float x, float y, float z) => new(Act.Place, target, Value: new Vector3(x, y, z));
    public static MissionStep Turn(Ref target, float x, float y, float z) => new(Act.Turn, target, Value: new Vector3(x, y, z));
    public static MissionStep Picture(Ref target, int picture) => new(Act.Picture, target, From: picture);
    public static MissionStep ShowIcon(Ref target) => new(Act.ShowIcon, target);
    public static MissionStep HideIcon(Ref target) => new(Act.HideIcon, target);
    public static readonly MissionStep PauseButtonOff = new(Act.PauseButtonOff);
    public static MissionStep CompleteAfter(float seconds) => new(Act.CompleteLater, Value: new Vector3(seconds, 0, 0));
}
