using Wildway.Engine.Kits;
using Wildway.Engine.Scripting;

namespace Wildway.Game.Hunting;

/// <summary>Starts a character's animator standing, not running.</summary>
public sealed class Testscript : Script
{
    public Animator? anim;

    protected override void OnCreated()
    {
        anim = GameObject.Get<Animator>();
        anim?.SetBool("Runing", false);
    }
}
