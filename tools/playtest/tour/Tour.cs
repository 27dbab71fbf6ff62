using System.Text.Json.Nodes;

namespace Wendlestrut.Playtest;

/// <summary>Marks a static method that takes a <see cref="Tour"/>, starts one game, and shoots the named pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class TourStopAttribute(params string[] pictures) : Attribute
{
    public string[] Pictures => pictures;
}

/// <summary>One stop's game and camera.</summary>
sealed class Tour(string folder, (int Width, int Height) size, SupportedLanguage language) : IDisposable
{
    readonly TextAudit texts = new();
    Driver? driver;
    int pictures;

    public string Folder => folder;
    public (int Width, int Height) Size => size;
    public SupportedLanguage Language => language;

    /// <summary>Boots the game at the tour's size and in its language.</summary>
    public Driver Start(Setup? setup = null) =>
        driver = new Driver((setup ?? new Setup()) with { Size = size, Language = language });

    /// <summary>Saves the next frame as NAME.png, with the counters at rest and not caught between two digits.</summary>
    public void Shoot(string name)
    {
        foreach (NumericCounter counter in driver!.Stage.Scenes.FindAll<NumericCounter>())
            counter.Reset();
        driver!.SavePicture(Path.Combine(folder, name + ".png"));
        texts.ReadScene(driver.Stage);
        pictures++;
    }

    /// <summary>Starts a game, walks a little way into it and shoots the scenery there.</summary>
    public void ShootWorld(string name, WorldType world, int distance)
    {
        Start(new Setup { World = world, Distance = distance }).Walk(steps: 8);
        Shoot(name);
    }

    public void Write(JsonObject figures)
    {
        texts.ReadTable(driver!.Stage, language);
        foreach (string lack in texts.Untranslated.Concat(texts.MissingGlyphs.Select(glyph => $"U+{(int)glyph:X4}")))
            Console.Error.WriteLine($"{language} lacks {lack}");

        figures["untranslated"] = texts.Untranslated.Count;
        figures["missingGlyphs"] = texts.MissingGlyphs.Count;
        figures["pictures"] = pictures;
        figures["drawCallsMax"] = driver?.DrawCallsMax ?? 0;
    }

    public void Dispose() => driver?.Dispose();
}
