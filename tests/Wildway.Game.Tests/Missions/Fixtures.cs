using System.Reflection;
using Wildway.Engine.Physics;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Play;

namespace Wildway.Game.Tests.Missions;

/// <summary>Drives a script's contact moments directly, for tests where the physics is not the point.</summary>
internal static class Moments
{
    public static void TriggerEnter(Script script, Collider other) => Call(script, "OnTriggerEnter", other);

    public static void TriggerStay(Script script, Collider other) => Call(script, "OnTriggerStay", other);

    public static void TriggerExit(Script script, Collider other) => Call(script, "OnTriggerExit", other);

    public static void CollisionEnter(Script script, Collider other)
    {
        var own = script.GameObject.Get<Collider>() ?? other;
        Call(script, "OnCollisionEnter", new Collision(own, other, default, default, default));
    }

    private static void Call(Script script, string moment, object argument)
    {
        var method = typeof(Script).GetMethod(moment, BindingFlags.Instance | BindingFlags.NonPublic)!;
        try { method.Invoke(script, [argument]); }
        catch (TargetInvocationException failure) when (failure.InnerException is not null) { throw failure.InnerException; }
    }
}

/// <summary>Records the dialogs that mission scripts request from the level controller on "GamePlay".</summary>
internal sealed class DialogRecorder
{
    public List<LevelDialog> Requests { get; } = new();

    public int Count(LevelDialog dialog) => Requests.Count(request => request == dialog);

    /// <summary>Hears the requests made of the level controller on <paramref name="gamePlay"/> from now on.</summary>
    public void Listen(GameObject gamePlay) => gamePlay.Add(new Listener(Requests));

    /// <summary>Answers to the level controller's dialog operations by name, as the requests reach it.</summary>
    private sealed class Listener(List<LevelDialog> requests) : Script
    {
        public void ShowLevelCompleteDialog() => requests.Add(LevelDialog.LevelComplete);

        public void ShowGameOverDialog() => requests.Add(LevelDialog.GameOver);

        public void ShowLevelOverDialog() => requests.Add(LevelDialog.LevelOver);

        public void ShowTimeOver() => requests.Add(LevelDialog.TimeOver);

        public void ShowAnimation() => requests.Add(LevelDialog.Animation);
    }
}

internal static class SceneKit
{
    private static int _contacts;

    /// <summary>
    /// An object with a box collider, named and tagged as a contact needs it. It stands far from
    /// everything else, so that physics reports only the contacts a test drives itself.
    /// </summary>
    public static BoxCollider Contact(this Scene scene, string name, string tag = "Untagged")
    {
        var created = scene.Create(name);
        created.Tag = tag;
        created.Transform.Position = new System.Numerics.Vector3(5000f + 10f * (++_contacts % 1000), -5000f, 0f);
        return created.Add<BoxCollider>();
    }

    /// <summary>The "GamePlay" object with its level controller, its dialog requests heard by <paramref name="dialogs"/>.</summary>
    public static GameObject GamePlay(this Scene scene, DialogRecorder? dialogs = null)
    {
        var gamePlay = scene.Create("GamePlay");
        gamePlay.Add<GameController>();
        dialogs?.Listen(gamePlay);
        return gamePlay;
    }

    public static GameObject[] Objects(this Scene scene, string prefix, int count, bool active = true)
    {
        var created = new GameObject[count];
        for (int index = 0; index < count; index++)
        {
            created[index] = scene.Create(prefix + index);
            created[index].SetActive(active);
        }
        return created;
    }
}
