namespace Reefbite.Game;

/// <summary>A ring-collecting task with its time limit, written into the screen text on its own object.</summary>
public sealed class TaskTextManager : Behaviour
{
    protected override void OnStart()
    {
        var label = GetComponent<GuiText>();
        if (label.Exists())
        {
            label.fontSize = Screen.width / 30;
            label.text = "";
        }
        ShowTask(10);
    }

    /// <summary>The task of a level 1 to 11; any other number leaves the text as it is.</summary>
    public void ShowTask(int levelno)
    {
        string? task = levelno switch
        {
            1 or 2 => "Task : \n Collect 4 RINGS . \n Time Limit : 1 Min 40",
            3 => "Task : \n Collect 5 RINGS . \n Time Limit : 2 Min",
            4 => "Task : \n Collect 5 RINGS . \n Time Limit : 2 Min 10 Sec",
            5 => "Task : \n Collect 7 RINGS \n Time Limit : 3 Min",
            6 or 8 => "Task : \n Collect 7 RINGS . \n Time Limit : 3 Min",
            7 => "Task : \n Collect 8 RINGS . \n Time Limit : 3 Min",
            9 => "Task : \n Collect 9 RINGS . \n Time Limit : 3 Min",
            10 => "Task : \n Collect 9 RINGS . \n Time Limit : 2 Min",
            11 => "",
            _ => null,
        };
        var label = GetComponent<GuiText>();
        if (task != null && label.Exists()) label.text = task;
    }
}
