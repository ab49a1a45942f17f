using System.Numerics;
using Wildway.Engine.Audio;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Scenes;
using Wildway.Engine.Scripting;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Hunting;

/// <summary>An animal's hit points: the blow that takes them to 0 kills it, counts a bear, and scores.</summary>
public sealed class DamageManager : Script
{
    private const float DestroyAfterSeconds = 10f;

    public killingtext? kt;

    /// <summary>Only its length counts: it bounds the death index.</summary>
    public GameObject?[] deadbody = [];

    public int hp = 100;
    public int Score = 10;
    public bool onetime = true;
    public float distancedamage;

    protected override void OnCreated()
    {
        Log.Info("Damage Manager");
        onetime = true;
        kt = Find("KillingText")?.Get<killingtext>();
    }

    protected override void OnFrame()
    {
        if (hp != 0 || !onetime) return;
        Dead(Random.Range(0, deadbody.Length));
        onetime = false;
        Invoke(nameof(hoja), 1f);
    }

    public void ApplyDamage(int damage, Vector3 velosity, float distance, int suffix)
    {
        if (hp <= 0) return;
        distancedamage = distance;
        hp -= damage;
        if (hp > 0) return;
        // This kill runs the death steps now; the per-frame check must not run them a second time.
        onetime = false;
        if (GameObject.Name == "BEAR")
        {
            var state = GameManager.Instance;
            state.animalcounter++;
            if (kt is null) return;
            kt.settext(state.animalcounter);
        }
        Dead(suffix);
    }

    public void ApplyDamage(int damage, Vector3 velosity, float distance)
    {
        if (hp <= 0) return;
        distancedamage = distance;
        hp -= damage;
    }

    public void Dead(int suffix)
    {
        if (suffix >= 0 && suffix < deadbody.Length && !DieOnce()) return;
        AfterDead(suffix);
    }

    /// <summary>The death itself: the fall, the scene's death sound, the path stopped, the body gone in 10 s; false when a step is missing.</summary>
    private bool DieOnce()
    {
        if (GameObject.Get<AnimationPlayer>() is not { } animation) return false;
        animation.Play("death");
        if (Find("GamePlay")?.Get<AudioSource>() is not { } sound) return false;
        sound.Play();
        if (GameObject.Tag != "Stop")
        {
            if (GameObject.Get<PathFollower>() is not { } path) return false;
            path.Pause(0f);
        }
        Destroy(GameObject, DestroyAfterSeconds);
        return true;
    }

    public void AfterDead(int suffix)
    {
        if (Scene.FindComponent<ScoreDisplay>() is not { } display) return;
        display.AddScore(suffix == 2 ? Score * 5 : Score, distancedamage);
    }

    public void hoja() => onetime = false;

    public void wait() => GameManager.Instance.gamewin = true;

    public static void CopyTransformsRecurse(Transform src, Transform dst)
    {
        dst.Position = src.Position;
        dst.Rotation = src.Rotation;
        foreach (var child in dst.Children)
            if (src.FindChild(child.GameObject.Name) is { } match) CopyTransformsRecurse(match, child);
    }
}
