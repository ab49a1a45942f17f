using System.Numerics;
using Wildway.Engine.Audio;
using Wildway.Engine.Kits;
using Wildway.Engine.Kits.Sniper;
using Wildway.Engine.Physics;
using Wildway.Engine.Ui;
using Wildway.Game.Core;
using Wildway.Game.Play;

namespace Wildway.Game.Hunting;

/// <summary>
/// A bullet in an animal's body: damage, the animal stops and falls, the k-th bear of level k
/// completes the level, and a zebra or rhinoceros loses it.
/// </summary>
public sealed class Hit_Body : HitReceiver
{
    public int Suffix;
    public float DamageMult = 1f;
    public DamageManager? damageManage;
    public NavAgent? Bear;
    public AnimationPlayer? Bearkill;

    protected override void OnCreated()
    {
        damageManage ??= RootObject.Get<DamageManager>();
        Bear = GameObject.Get<NavAgent>();
        Bearkill = GameObject.Get<AnimationPlayer>();
    }

    public override HitZone Zone => HitZone.Body;

    public override void OnHit(RaycastHit hit, Bullet bullet)
    {
        float distance = Vector3.Distance(bullet.Origin, hit.Point);
        LevelRecord.Of(Scene)?.CountHit();
        if (damageManage is not null)
        {
            int damage = (int)(bullet.Damage * DamageMult);
            var velosity = bullet.Forward * bullet.HitForce;
            damageManage.ApplyDamage(damage, velosity, distance, Suffix);
            if (!FallDown(logKill: true)) return;
        }
        var state = GameManager.Instance;
        int level = state.i_CurrentLevel;
        if (level is >= 1 and <= 8 && state.animalcounter == level && !state.pause && !state.gameover)
        {
            state.gamewin = true;
            if (!EndLevel(static controller => controller.ShowLevelCompleteDialog())) return;
        }
        string struck = hit.Collider.GameObject.Name;
        if ((struck == "RHINOCEROS" || struck == "ZEBRA") && !state.pause && !state.gamewin)
        {
            if (!FallDown(logKill: false)) return;
            LevelRecord.Of(Scene)?.ProtectedAnimal(struck);
            state.gameover = true;
            if (!EndLevel(static controller => controller.ShowLevelOverDialog())) return;
        }
        PlayHitSound(hit.Point);
        base.OnHit(hit, bullet);
    }

    /// <summary>Stops the animal and lets it fall; false when its agent or animation player is missing.</summary>
    private bool FallDown(bool logKill)
    {
        if (Bear is null) return false;
        Bear.Enabled = false;
        if (logKill) Log.Info("Killed");
        if (Bearkill is null) return false;
        Bearkill.CrossFade("death");
        return true;
    }

    /// <summary>Freezes the pause button, asks the level controller for a dialog and silences the scene's listener.</summary>
    private bool EndLevel(Action<GameController> request)
    {
        if (Find("PauseBtn")?.Get<Button>() is not { } pauseButton) return false;
        pauseButton.Enabled = false;
        if (Find("GamePlay") is not { } gamePlay || gamePlay.Get<GameController>() is not { } controller) return false;
        request(controller);
        if (gamePlay.Get<AudioListener>() is not { } listener) return false;
        listener.Enabled = false;
        return true;
    }

    public void wait()
    {
        if (Find("PauseBtn")?.Get<Button>() is not { } pauseButton) return;
        pauseButton.Enabled = false;
        Find("GamePlay")?.Get<GameController>()?.ShowLevelOverDialog();
    }
}
