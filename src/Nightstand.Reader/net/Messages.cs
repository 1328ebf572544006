/*
 * Keeps the latest login reply in one static field, which Set replaces whole, and finds entries in
 * it by type. With no reply set, the lookups give null and GetServerMessage an empty string.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Network;

/// <summary>The tutorial texts and server-worded messages of the last login.</summary>
public static class Messages
{
    private static UserLogin.ResponseData? login;

    public static void Set(UserLogin.ResponseData? reply) => login = reply;

    /// <summary>
    /// If several entries share a type, the last in the list wins.
    /// </summary>
    public static UserLogin.TutorialList? GetTutorialData(TutorialType type) =>
        login?.tutorial.list.LastOrDefault(entry => entry.type == type);

    public static UserLogin.ServerMessageList? GetServerMessageData(ServerMessageType type) =>
        login?.server_message.list.LastOrDefault(entry => entry.type == type);

    public static string GetServerMessage(ServerMessageType type) => GetServerMessageData(type)?.message ?? "";
}
