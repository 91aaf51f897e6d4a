namespace Orlin.ProjectMirel.Features.Chat;

/// <summary>Makes a chat screen's rows from its row template and fills them with their lines and the screen's click handlers.</summary>
public sealed class ChatListVisualizer(string rowTemplate, Action<S2CChatNtf?>? onHead, Action<S2CChatNtf?>? onLine) : OrlinUIReusableList<S2CChatNtf>.IVisualizer
{
    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = UILoader.Load<ItemChatGroup>(rowTemplate, ChatTemplates.Bundle, widgetsHolder);
        if (row is null) return new SceneObject("missing " + rowTemplate, widgetsHolder);
        row.Prepare();
        row.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        return row.Object;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, S2CChatNtf data) => widget.GetComponent<ItemChatGroup>()?.SetData(data, onHead, onLine);

    public void ClearData(SceneObject widget) => widget.GetComponent<ItemChatGroup>()?.SetData(null, null, null);
}
