using Wildway.Engine.Scenes;
using Wildway.Game.Core;
using Wildway.Game.Scenes.Gameplay;

namespace Wildway.Game.Scenes;

/// <summary>The gameplay scene (build index 2): the shared scaffolding, then the content of the campaign in play.</summary>
public static class GameplayScene
{
    public static void Build(Scene scene)
    {
        var scaffold = GameplayScaffold.Build(scene);
        if (!GameManager.Instance.b_IsDriveCampaign) HuntContent.Build(scene, scaffold);
    }
}
