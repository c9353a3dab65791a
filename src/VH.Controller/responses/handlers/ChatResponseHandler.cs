namespace VH.Controller;

/// <summary>Adds new messages to their chat rooms.</summary>
public static class ChatResponseHandler
{
    public static void HandleChatUpdate(ChatModel chatModel, Message msg)
    {
        if (msg.TryGetFlatBuffer(out Chat chat))
            chatModel.UpdateChats(chat);
    }
}
