using Vinto.Engine;

namespace Vinto.App.Shell;

/// <summary>
/// A choice among text options: a button that shows the chosen option and opens a list of the options; choosing
/// one closes the list and reports the new index. The scene gives it the list panel and a way to make one row.
/// </summary>
public sealed class Dropdown : Component
{
    public Text? captionText;
    /// <summary>The hidden list panel; the option rows are made inside it when it opens.</summary>
    public GameObject? list;
    /// <summary>Makes the row of an option (its index and text) inside the list and returns its button.</summary>
    public Func<Transform, int, string, Button>? optionFactory;

    private readonly List<string> _options = [];
    private readonly List<GameObject> _rows = [];
    private int _value;

    public event Action<int>? onValueChanged;

    public IReadOnlyList<string> options => _options;

    public bool IsOpen => list is { ActiveSelf: true };

    /// <summary>The chosen index; setting it to another index reports the change.</summary>
    public int value
    {
        get => _value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == _value) return;
            _value = clamped;
            RefreshShownValue();
            onValueChanged?.Invoke(_value);
        }
    }

    public void SetValueWithoutNotify(int index)
    {
        _value = Clamp(index);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        _options.AddRange(texts);
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText is not null) captionText.Value = _options.Count == 0 ? "" : _options[_value];
    }

    /// <summary>The dropdown's own button: opens the list, or closes it when it is open.</summary>
    public void Toggle()
    {
        if (IsOpen) Hide();
        else Show();
    }

    public void Show()
    {
        if (list is null || optionFactory is null) return;
        ClearRows();
        for (var i = 0; i < _options.Count; i++)
        {
            var index = i;
            var row = optionFactory(list.Transform, i, _options[i]);
            row.AddListener(() =>
            {
                Hide();
                value = index;
            });
            _rows.Add(row.GameObject);
        }
        list.SetActive(true);
        list.Transform.SetAsLastSibling();
    }

    public void Hide()
    {
        list?.SetActive(false);
        ClearRows();
    }

    protected override void OnDisable() => Hide();

    private void ClearRows()
    {
        foreach (var row in _rows) Destroy(row);
        _rows.Clear();
    }

    private int Clamp(int index) => _options.Count == 0 ? 0 : Math.Clamp(index, 0, _options.Count - 1);
}
