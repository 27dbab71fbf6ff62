namespace Wendlestrut.Core;

/// <summary>One value of the preferences store: read once per load, cached, and written through on every set.</summary>
public abstract class SavedValue<T>(Stage stage, string name, T defaultValue)
{
    readonly SaveGeneration generation = stage.SaveGeneration;

    /// <summary>The key in the store.</summary>
    public string Name { get; } = name;

    /// <summary>What the value is while the store has no usable entry.</summary>
    public T DefaultValue { get; set; } = defaultValue;

    /// <summary>The game whose store holds the value.</summary>
    protected Stage Stage { get; } = stage;

    int loadedGenerationId;
    bool hasChangedSinceLoaded;
    T tempValue = default!;

    public T Value
    {
        get
        {
            if (loadedGenerationId != generation.Id && IsStored)
            {
                hasChangedSinceLoaded = false;
                loadedGenerationId = generation.Id;
                tempValue = Read();
            }
            return tempValue;
        }
        set
        {
            tempValue = value;
            hasChangedSinceLoaded = true;
            loadedGenerationId = generation.Id;
            Save();
        }
    }

    protected virtual bool IsStored => true;

    public void Save()
    {
        if (!hasChangedSinceLoaded || !IsStored)
            return;

        loadedGenerationId = generation.Id;
        Write(tempValue);
        hasChangedSinceLoaded = false;
    }

    protected abstract T Read();

    protected abstract void Write(T value);
}
