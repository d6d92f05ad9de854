namespace Talvane.Engine.Content;

/// <summary>A named enumeration that enum fields hold, with its members in declaration order.</summary>
public sealed class ContentEnumSchema
{
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> _byValue = new();

    /// <summary>An enumeration of the schema, by name, with its members.</summary>
    public ContentEnumSchema(string name, IReadOnlyList<ContentEnumMember> members)
    {
        Name = name;
        Members = members;
        foreach (var member in members)
        {
            if (!_byName.TryAdd(member.Name, member.Value))
            {
                throw new ContentException($"content: enumeration {name} names member {member.Name} twice");
            }

            _byValue.TryAdd(member.Value, member.Name);
        }
    }

    /// <summary>The enumeration's name.</summary>
    public string Name { get; }

    /// <summary>The members, in the schema's order.</summary>
    public IReadOnlyList<ContentEnumMember> Members { get; }

    /// <summary>The number of a member by its name; false for a name that is not a member.</summary>
    public bool TryGetValue(string memberName, out int value) => _byName.TryGetValue(memberName, out value);

    /// <summary>The name of the member with number <paramref name="value"/>; false for a number no member names.</summary>
    public bool TryGetName(int value, out string name) => _byValue.TryGetValue(value, out name!);
}
