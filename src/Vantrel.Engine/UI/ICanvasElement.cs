namespace Vantrel.Engine.UI;

/// <summary>A component that adds to the drawing of its control when the canvas draws (graphics, the text caret).</summary>
internal interface ICanvasElement
{
    void PopulateElement(in UiDrawContext context);
}
