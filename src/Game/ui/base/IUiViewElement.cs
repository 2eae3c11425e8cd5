namespace Core.Ui.Base;

/// <summary>A view element of the scene's UI; each one registers itself in the Ui context when it wakes.</summary>
public interface IUiViewElement
{
}
