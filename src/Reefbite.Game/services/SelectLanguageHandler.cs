namespace Reefbite.Game;

/// <summary>A drop-down of language names in the table's column order; choosing one changes the display language.</summary>
public sealed class SelectLanguageHandler : Behaviour
{
    public Dropdown? dropDownListMultiLanguage;

    protected override void OnCreate()
    {
        if (dropDownListMultiLanguage.Exists()) dropDownListMultiLanguage.SetValueWithoutNotify(LanguageHandler.currentLanguageIndex);
    }

    public void SelectLanguage()
    {
        var dropDown = dropDownListMultiLanguage;
        if (!dropDown.Exists() || dropDown.value < 0 || dropDown.value >= dropDown.options.Count) return;
        LanguageHandler.Instance?.SetLanguageIndex(dropDown.options[dropDown.value].text);
    }
}
