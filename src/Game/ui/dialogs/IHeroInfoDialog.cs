namespace Game;

/// <summary>
/// What the dialog manager needs of the hero info dialog on the node "Dialog/HeroInfo". The hero
/// screens put a component implementing it there; the manager finds it by this interface.
/// </summary>
public interface IHeroInfoDialog
{
    /// <summary>The hero shown; setting it refills the dialog.</summary>
    Hero hero { set; }

    void Open();
}
