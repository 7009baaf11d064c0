namespace Reefbite.Game;

/// <summary>The rows of the play scenes: level ends, replays, camera angle and the pause screens.</summary>
public sealed partial class ClickEventManager
{
    /// <summary>How often one land is offered again by the next-level button before play moves on.</summary>
    private const int ReplaysPerLand = 2;

    private static void NextLevel(bool hidePanel)
    {
        Log.Info("Next level");
        Time.Scale = 1f;
        StaticVariables._retryMission = false;
        if (hidePanel) Show(Levelcompleatenew.LevelCmpl_PopStatic, false);
        StaticVariables._levelToLoad = SceneNames.Level(StaticVariables._nextLevel);
        int land = StaticVariables._currentLevel;
        if (land is >= 1 and <= CamLevelSelection.LandCount && ReplayCounter(land) < ReplaysPerLand)
        {
            if (land == 1) Log.Info("Level 1 once more");
            ReplayCounter(land)++;
            Reload();
            return;
        }
        Log.Info("Next level: " + StaticVariables._levelToLoad);
        if (StaticVariables._nextLevel <= CamLevelSelection.LandCount) Scenes.Load(StaticVariables._levelToLoad);
        else GoThroughLoading(SceneNames.SharkMenuFinal);
    }

    private static ref int ReplayCounter(int land)
    {
        if (land == 1) return ref StaticVariables._lvl1played;
        if (land == 2) return ref StaticVariables._lvl2played;
        if (land == 3) return ref StaticVariables._lvl3played;
        if (land == 4) return ref StaticVariables._lvl4played;
        return ref StaticVariables._lvl5played;
    }

    private static void Retry(bool retryMission)
    {
        if (retryMission) StaticVariables._retryMission = true;
        Time.Scale = 1f;
        Reload();
    }

    private static void ChangeCameraAngle()
    {
        int angle = StaticVariables._selectedCamAngle + 1;
        StaticVariables._selectedCamAngle = angle > 3 ? 1 : angle;
    }

    private static void PauseUnderwater()
    {
        var round = GameManagerUW._gameMgrUW;
        if (!round.Exists()) return;
        Log.Info("Pause");
        Time.Scale = 0f;
        round.PausePage();
    }

    private static void CloseUnderwaterPause()
    {
        var round = GameManagerUW._gameMgrUW;
        if (!round.Exists()) return;
        Time.Scale = 1f;
        round.BackToGame();
    }

    /// <summary>Play rows of the canvas entry alone; false when the name is not one of them.</summary>
    private static bool CanvasPlayRow(string name)
    {
        if (name != "Btn_Close_pause") return false;
        ResumeSurface();
        return true;
    }

    /// <summary>Play rows of the texture entry alone; false when the name is not one of them.</summary>
    private static bool TexturePlayRow(string name)
    {
        switch (name)
        {
            case "Btn_fb": ShareOnFacebook(); return true;
            case "Btn_Resume": ResumeSurface(); return true;
            case "Btn_RateYes": Surface(level => level.RateNow()); return true;
            case "Btn_RateLater": Surface(level => level.RateLater()); return true;
            case "Btn_RateNo": Surface(level => level.RateNo()); return true;
            case "Btn_YesQuit": Surface(level => level.YesQuitLevel()); return true;
            case "Btn_NoQuit": Surface(level => level.NoQuitLevel()); return true;
            default: return false;
        }
    }

    private static void Surface(Action<GameManager> answer)
    {
        if (GameManager._gameManagerScript.Exists()) answer(GameManager._gameManagerScript);
    }

    private static void ShareOnFacebook()
    {
        Log.Info("Share on Facebook");
        if (BtnAct_AdsRelated.myScript.Exists()) BtnAct_AdsRelated.myScript.Call_FbShare();
    }

    /// <summary>Play rows both entries share; any other name does nothing.</summary>
    private static void PlayRow(string name)
    {
        if (name == "Btn_PauseSurface") PauseSurface();
    }

    // The surface pause screen belongs to a land; in any other scene the buttons do nothing.
    private static void PauseSurface()
    {
        if (!PauseFunctionality.pausepop_static.Exists()) return;
        PauseFunctionality.PauseEanble_in();
        Time.Scale = 0f;
        Log.Info("Value_Pause: " + Time.Scale);
    }

    // Whatever part of the pause screen the land has is put away, so the game never stays held.
    private static void ResumeSurface()
    {
        var pause = PauseGame._pauseScript;
        if (!pause.Exists() && !PauseFunctionality.pausepop_static.Exists()) return;
        if (pause.Exists())
        {
            pause.HidePauseScreen();
            pause.ShowHUD();
        }
        PauseFunctionality.PauseDisabel_out();
        Time.Scale = 1f;
    }
}
