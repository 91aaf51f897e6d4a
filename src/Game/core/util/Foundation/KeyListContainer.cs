using System.Text;

namespace Foundation;

/// <summary>Lists of values under a text key.</summary>
public class KeyListContainer<T>
{
    readonly Dictionary<string, List<T>> _myList = new(StringComparer.Ordinal);

    public void Add(string key, T value)
    {
        if (!_myList.TryGetValue(key, out var list)) _myList[key] = list = [];
        list.Add(value);
    }

    /// <summary>"Key:{0}\tVal:{1}\n" for every value, keys in order.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (key, list) in _myList)
            foreach (var value in list) text.Append("Key:").Append(key).Append("\tVal:").Append(value).Append('\n');
        return text.ToString();
    }
}
