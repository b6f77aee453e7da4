namespace Brimvale.Game.Core.UI;

/// <summary>
/// The sound table's triggers ("ClickBtn", "OpenUI", "CloseUI" with a button path or panel name), standing in
/// until the sound service exists. The sound service puts its trigger handler into <see cref="Handler"/>;
/// until then a trigger plays nothing, which is also what the table configures for panels opening and closing.
/// </summary>
public static class SoundTriggers
{
    public const string ClickBtn = "ClickBtn";
    public const string OpenUI = "OpenUI";
    public const string CloseUI = "CloseUI";

    /// <summary>Takes the trigger kind and its condition text.</summary>
    public static Action<string, string>? Handler { get; set; }

    /// <summary>Raised with every trigger, whoever handles it; tests listen here.</summary>
    internal static event Action<string, string>? Raised;

    public static void PlaySoundOnTrigger(string triggerType, string triggerCondition)
    {
        Raised?.Invoke(triggerType, triggerCondition);
        Handler?.Invoke(triggerType, triggerCondition);
    }

    /// <summary>Back to the start of a fresh process.</summary>
    internal static void ResetForTests()
    {
        Handler = null;
        Raised = null;
    }
}
