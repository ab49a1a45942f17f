using Wildway.Engine;
using Wildway.Engine.Scenes;

namespace Wildway.Game.Core;

/// <summary>
/// The one record of the game's state for a run of the game: the level being played, the front
/// end's choices, the end-of-level flags, the missions' stage counters, the level timer and the
/// gameplay scene's level roots and cameras. Never saved; scripts read and write the fields directly.
/// </summary>
public sealed class GameManager
{
    private static readonly RunLocal<GameManager> PerRun = new();

    private GameManager() { }

    /// <summary>The state of the game in play (<see cref="RunContext.Current"/>), created with its initial values on first use.</summary>
    public static GameManager Instance => PerRun.GetOrCreate(static () => new GameManager());

    public bool FadeProcess;
    public int animalcounter;
    public bool script;
    public bool firsttimetag;
    public bool showtag;
    public int rings_collected;
    public bool b_IsTimeEnable;
    public bool b_IsGameOver;
    public int a = 1;
    public int b = 1;
    public int carsno;
    public int i_CurrentLevel = 1;
    public int i_GameMode = 1;
    public float f_Munites;
    public float f_Seconds;
    public float f_Miliseconds;
    public int i = 1;
    public GameObject? go_Level1;
    public GameObject? go_Level2;
    public GameObject? go_Level3;
    public GameObject? go_Level4;
    public int check1;
    public GameObject? go_Level5;
    public GameObject? go_Level51;
    public GameObject? go_Level6;
    public GameObject? go_Level7;
    public GameObject? go_Level71;
    public GameObject? go_Level72;
    public GameObject? go_Level8;
    public GameObject? go_Level9;
    public GameObject? go_Level91;
    public GameObject? go_Level92;
    public GameObject? go_Level93;
    public GameObject? go_Level10;
    public GameObject? go_Level81;
    public GameObject? go_Level82;
    public GameObject? go_Mission;
    public GameObject? go_MainCamera;
    public GameObject? charCamera;
    public bool pree;
    public GameObject? go_Level1Camera;
    public GameObject? go_Level2Camera;
    public GameObject? go_Level3Camera;
    public GameObject? go_Level4Camera;
    public GameObject? go_Level5Camera;
    public GameObject? go_Level6Camera;
    public GameObject? go_Level7Camera;
    public GameObject? go_LyrCamera;
    public bool gamewin;
    public bool gameover;
    public bool pause;
    public bool time;
    public int bus_Number;

    /// <summary>The campaign in play: false for the hunt (the menu's Play button), true for the drive (the vehicle carousel).</summary>
    public bool b_IsDriveCampaign;
}
