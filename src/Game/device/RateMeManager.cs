using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The store's review request: on the desktop, the game's store page in the browser when one is set.</summary>
public static class RateMeManager
{
    public static void CallPopup()
    {
        Log.Info("-- CallPopup --");
        if (Runtime.Current.Services.Find<IStorePage>() is { } page && SocialMediaLinks.Checked(page.Address) != null) page.Open();
    }
}
