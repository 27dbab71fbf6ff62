namespace Wendlestrut.Core;

/// <summary>One value of the preferences store: read once per load, cached, and written through on every set.</summary>
public abstract class SavedValue<T>(string name, T defaultValue)
{
    /// <summary>The key in the store.</summary>
    public string Name { get; } = name;

    /// <summary>What the value is while the store has no usable entry.</summary>
    public T DefaultValue { get; set; } = defaultValue;

    int loadedGenerationId;
    bool hasChangedSinceLoaded;
    T tempValue = default!;

    public T Value
    {
        get
        {
            if (loadedGenerationId != Inventory.CurrentGenerationId && IsStored)
            {
                hasChangedSinceLoaded = false;
                loadedGenerationId = Inventory.CurrentGenerationId;
                tempValue = Read();
            }
            return tempValue;
        }
        set
        {
            tempValue = value;
            hasChangedSinceLoaded = true;
            loadedGenerationId = Inventory.CurrentGenerationId;
            Save();
        }
    }

    protected virtual bool IsStored => true;

    public void Save()
    {
        if (!hasChangedSinceLoaded || !IsStored)
            return;

        loadedGenerationId = Inventory.CurrentGenerationId;
        Write(tempValue);
        hasChangedSinceLoaded = false;
    }

    protected abstract T Read();

    protected abstract void Write(T value);
}
