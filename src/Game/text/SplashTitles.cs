using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>The title pictures of the languages: the hand-drawn English one, or the title lettered in the language's font.</summary>
public static class SplashTitles
{
    public static Sprite? Picture(CodeArt? art, GameLanguage language)
    {
        if (art == null) return null;
        // Chinese with no script given reads the simplified texts: the same picture.
        if (language.Code == Languages.Chinese) language = Languages.Of(Languages.ChineseSimplified);
        if (SplashTitleArt.UsesEnglishPicture(language))
            return art.ReadSvg(SplashTitleArt.EnglishTitle) is { } drawn ? art.FromSvg(SplashTitleArt.EnglishTitle, drawn) : null;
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
