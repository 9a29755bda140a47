using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>The title pictures of the languages: the hand-drawn English one, or the title lettered in the language's font.</summary>
public static class SplashTitles
{
    public static Sprite? Picture(CodeArt? art, GameLanguage language)
    {
        if (art == null) return null;
        if (SplashTitleArt.UsesEnglishPicture(language))
            return art.HasFile(SplashTitleArt.EnglishTitle) ? art.Recolored(SplashTitleArt.EnglishTitle, new Dictionary<string, string>(), "title") : null;
        return art.FromSvg("splash/title_" + language.Name, SplashTitleArt.Svg(language));
    }

    /// <summary>The 14 splash logos by logo index, each painted when first shown.</summary>
    public static LazySprite?[] Logos(CodeArt? art)
    {
        var logos = new LazySprite?[SplashTitleArt.LogoCount];
        for (var i = 0; i < logos.Length; i++)
        {
            var language = SplashTitleArt.LanguageOfLogo(i);
            logos[i] = new LazySprite(() => Picture(art, language));
        }
        return logos;
    }
}
