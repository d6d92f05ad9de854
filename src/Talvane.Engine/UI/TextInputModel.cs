using System.Text;

namespace Talvane.Engine.UI;

/// <summary>
/// The text and caret of a single-line input. Typed text arrives already committed (the system's text-input events
/// hand over finished Hangul syllables), each character is checked against the content type, and the text never
/// grows past <see cref="CharacterLimit"/> UTF-16 units (0 = no limit); a surrogate pair is never split.
/// </summary>
public sealed class TextInputModel
{
    private readonly StringBuilder _sb = new();
    private int _caret;

    /// <summary>Which characters the text takes.</summary>
    public ContentType ContentType { get; set; }
    /// <summary>Most UTF-16 units the text may hold; 0 = no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The text; setting it drops refused characters and cuts it to the limit (listeners are not told).</summary>
    public string Text
    {
        get => _sb.ToString();
        set
        {
            _sb.Clear();
            Append(value ?? "", 0);
            _caret = _sb.Length;
        }
    }

    /// <summary>The text's length in UTF-16 units.</summary>
    public int Length => _sb.Length;

    /// <summary>Where the caret sits, in UTF-16 units from the start (clamped to the text).</summary>
    public int Caret
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _sb.Length);
    }

    /// <summary>Raised when the text changed through typing or editing keys (not when <see cref="Text"/> is set).</summary>
    public event Action<string>? Changed;

    /// <summary>Inserts committed text at the caret; refused characters are dropped. True when anything went in.</summary>
    public bool Type(string committed)
    {
        if (string.IsNullOrEmpty(committed)) return false;
        int before = _sb.Length;
        _caret = Append(committed, _caret);
        bool changed = _sb.Length != before;
        if (changed) Changed?.Invoke(_sb.ToString());
        return changed;
    }

    /// <summary>Removes the character before the caret. True when one was removed.</summary>
    public bool Backspace()
    {
        if (_caret == 0) return false;
        int n = _caret >= 2 && char.IsSurrogatePair(_sb[_caret - 2], _sb[_caret - 1]) ? 2 : 1;
        _sb.Remove(_caret - n, n);
        _caret -= n;
        Changed?.Invoke(_sb.ToString());
        return true;
    }

    /// <summary>Removes the character after the caret. True when one was removed.</summary>
    public bool Delete()
    {
        if (_caret >= _sb.Length) return false;
        int n = _caret + 1 < _sb.Length && char.IsSurrogatePair(_sb[_caret], _sb[_caret + 1]) ? 2 : 1;
        _sb.Remove(_caret, n);
        Changed?.Invoke(_sb.ToString());
        return true;
    }

    /// <summary>Moves the caret one character back (a negative direction) or forward.</summary>
    public void MoveCaret(int direction)
    {
        if (direction < 0 && _caret > 0)
            _caret -= _caret >= 2 && char.IsSurrogatePair(_sb[_caret - 2], _sb[_caret - 1]) ? 2 : 1;
        else if (direction > 0 && _caret < _sb.Length)
            _caret += _caret + 1 < _sb.Length && char.IsSurrogatePair(_sb[_caret], _sb[_caret + 1]) ? 2 : 1;
    }

    /// <summary>Puts the caret at the start.</summary>
    public void Home() => _caret = 0;
    /// <summary>Puts the caret at the end.</summary>
    public void End() => _caret = _sb.Length;

    private int Append(string s, int at)
    {
        for (int i = 0; i < s.Length; i++)
        {
            int units = char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? 2 : 1;
            if (CharacterLimit > 0 && _sb.Length + units > CharacterLimit) break;
            if (units == 1 && Accepts(s[i], at))
            {
                _sb.Insert(at, s[i]);
                at++;
            }
            else if (units == 2 && ContentType == ContentType.Standard)
            {
                _sb.Insert(at, s.AsSpan(i, 2));
                at += 2;
            }
            i += units - 1;
        }
        return at;
    }

    private bool Accepts(char c, int at)
    {
        if (char.IsControl(c) || char.IsSurrogate(c)) return false;
        switch (ContentType)
        {
            case ContentType.Standard: return true;
            case ContentType.Alphanumeric: return char.IsAsciiLetterOrDigit(c);
            case ContentType.Name: return char.IsLetterOrDigit(c);
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && at == 0 && !Contains('-'));
            case ContentType.DecimalNumber:
                return char.IsAsciiDigit(c) || (c == '-' && at == 0 && !Contains('-')) || (c == '.' && !Contains('.'));
            default: return false;
        }
    }

    private bool Contains(char c)
    {
        for (int i = 0; i < _sb.Length; i++) if (_sb[i] == c) return true;
        return false;
    }
}
