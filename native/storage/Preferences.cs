using Tovarin.Engine;

namespace Tovarin.Native;

/// <summary>The small things that the services remember from one start to the next.</summary>
internal sealed class Preferences(DataFolder folder)
{
    private readonly Saved<StoredValues> _saved = folder.Open("device.json", StoredValues.Parse, (json, all) => all.Write(json));

    /// <summary>A random id of this data folder. It says nothing of the machine or its owner.</summary>
    public string InstallId
    {
        get
        {
            if (_saved.Value.Strings.TryAdd("install_id", Guid.NewGuid().ToString()))
            {
                _saved.Save();
            }

            return _saved.Value.Strings["install_id"];
        }
    }

    /// <summary>A number, 0 until it is set.</summary>
    public int this[string key]
    {
        get => _saved.Value.Ints.GetValueOrDefault(key);
        set
        {
            if (this[key] != value)
            {
                _saved.Value.Ints[key] = value;
                _saved.Save();
            }
        }
    }
}
