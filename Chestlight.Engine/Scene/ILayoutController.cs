namespace Chestlight.Engine;

/// <summary>A component that places its object's children (or itself) during the layout pass.</summary>
public interface ILayoutController
{
    /// <summary>Called once the object's own rect is known, before its children are placed.</summary>
    void OnLayout();
}

/// <summary>A component that sizes its own object from its children, bottom-up, before placing starts.</summary>
public interface ILayoutSizer
{
    void OnMeasure();
}
