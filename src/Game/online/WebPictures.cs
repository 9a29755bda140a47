using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;
using Brindlewood.Engine.Web;

namespace Brindlewood;

/// <summary>
/// Pictures from the games list put on images: downloaded (the engine checks the size before decoding) and shown at
/// the image's size, whole, pivot in the middle. An image keeps what it had until its new picture has arrived; a
/// failed download leaves it as it was. Only http(s) addresses are fetched.
/// </summary>
public static class WebPictures
{
    public static void Show(Image? image, string? address, Action<WebPicture>? loaded = null, Action? failed = null)
    {
        var core = HttpRequestCore.Instance;
        if (image == null || core == null || !HttpRequestCore.IsWebAddress(address))
        {
            failed?.Invoke();
            return;
        }
        core.DownloadPicture(address!, result =>
        {
            if (image.IsDestroyed) return;
            if (result.Picture is not { } picture)
            {
                failed?.Invoke();
                return;
            }
            Put(image, picture, address!);
            loaded?.Invoke(picture);
        });
    }

    public static void Put(Image image, WebPicture picture, string name)
    {
        var factory = Runtime.Current.Services.Find<ITextureFactory>();
        if (factory == null) return;
        var texture = factory.CreateTexture(picture.Width, picture.Height, picture.Pixels);
        image.Sprite = new Sprite(name, texture, new Vector2(picture.Width, picture.Height), pivot: new Vector2(0.5f, 0.5f));
        image.PreserveAspect = true;
        image.Enabled = true;
    }
}
