namespace Reefbite.Game;

/// <summary>
/// The underwater scene's buttons by their names, until the scene's buttons go through the game's button
/// dispatcher: pause and resume, retry and home. Each row does what the
/// dispatcher's row of the same name does.
/// </summary>
public sealed class UnderwaterButtons : Behaviour
{
    public void FingTheClick(string clickedGUI)
    {
        var round = GameManagerUW._gameMgrUW;
        switch (clickedGUI)
        {
            case "Btn_Pause":
                Log.Info(clickedGUI);
                Time.Scale = 0f;
                if (round.Exists()) round.PausePage();
                break;
            case "Btn_Close":
            case "Btn_Close_UndrWater":
                Time.Scale = 1f;
                if (round.Exists()) round.BackToGame();
                break;
            case "Btn_Retry":
                Time.Scale = 1f;
                Scenes.Load(Scenes.ActiveName);
                break;
            case "Btn_Home":
                Time.Scale = 1f;
                GoHome();
                break;
        }
    }

    // Through the loading screen when the build has one.
    private static void GoHome()
    {
        StaticVariables._loadScene = SceneNames.SharkMenuFinal;
        bool hasLoadingScreen = World.Current.Scenes.List.Names.Contains(SceneNames.LoadingScene);
        Scenes.Load(hasLoadingScreen ? SceneNames.LoadingScene : SceneNames.SharkMenuFinal);
    }
}
