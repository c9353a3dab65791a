/*
 * Gives the quest board a props type without data, since its content comes from GameModel.
 */
namespace VH.View;

public sealed class QuestScreenProps : IScreenProps;
