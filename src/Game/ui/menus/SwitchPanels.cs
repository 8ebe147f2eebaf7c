using Engine.Scene;
using Engine.Widgets;

namespace Game;

/// <summary>Swaps two panels with the toggle on the same node: on shows <see cref="Menu"/>, off shows <see cref="Panel"/>.</summary>
public class SwitchPanels : Component
{
    public Node? Menu;
    public Node? Panel;

    protected override void Awake()
    {
        if (GetComponent<Toggle>() is { } toggle) toggle.OnValueChanged.AddListener(OnToggleClick);
    }

    public void OnToggleClick(bool isActive)
    {
        Menu?.SetActive(isActive);
        Panel?.SetActive(!isActive);
    }
}
