/*
 * Checks which endings of a request reach the callback that Router was built with: DisposeContext
 * passes on a DatabaseException or an InvalidOperationException, but not an IOException, a
 * cancellation or a request that ended without an exception.
 */
using Microsoft.AspNetCore.Http;
using Nightstand.Server.Http;
using Nightstand.Server.Storage;

namespace Nightstand.Server.Tests;

public sealed class RouterTests
{
    public static TheoryData<Exception?, bool> Ends => new()
    {
        { null, false },
        { new IOException("the reader hung up"), false },
        { new OperationCanceledException(), false },
        { new DatabaseException(5, "database is locked"), true },
        { new InvalidOperationException(), true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_request_that_ends_in_a_fault_of_ours_is_told_and_a_dropped_connection_is_not(Exception? end, bool isTold)
    {
        var told = new List<Exception>();
        // The nulls hold only while DisposeContext uses none of these collaborators.
        var router = new Router(null!, null!, null!, null!, null!, null!, told.Add);

        router.DisposeContext(new DefaultHttpContext(), end);

        Assert.Equal(isTold ? [end!] : [], told);
    }
}
