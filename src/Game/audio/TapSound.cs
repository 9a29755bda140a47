using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The short menu tick that answers a tap on a button whose action makes no sound of its own.</summary>
public static class TapSound
{
    /// <summary>Adds the tick to <paramref name="button"/>'s click and hands the button back.</summary>
    public static Button On(Button button)
    {
        button.OnClick.AddListener(Play);
        return button;
    }

    public static void Play() => ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
}
