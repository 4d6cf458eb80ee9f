using System.Collections;
using System.Reflection;
using QZFramework.Shared;

namespace QZFramework;

// Taking in transfer records, member by member and by name.
public partial class ServerObject
{
    /// <summary>Unpacks a received value. One that does not fit the type is logged and gives null.</summary>
    public static object? UnpackToType(WireValue value, Type? type)
    {
        try
        {
            return type is null ? null : value.To(type);
        }
        catch (WireFormatException failure)
        {
            Log.Error($"Error while converting to {type?.FullName}: {value.packed.Length}byte : {failure.Message}");
            Log.Info(failure.StackTrace ?? "");
            return null;
        }
    }

    public static Func<object, object?> BuildGetter(PropertyInfo property) => property.GetValue;

    public static Action<object, object?> BuildSetter(PropertyInfo property) => property.SetValue;

    public virtual object? CallGetter(MemberInfoWrapper property) => property.GetValue(this);

    public virtual void CallSetter(MemberInfoWrapper property, object? value) => property.Store(this, value);

    /// <summary>Runs after every fill, before the observers of the whole object are told.</summary>
    public virtual void AfterServerDataCallback() { }

    public virtual bool ShouldDiscard(object dtObj) => false;

    /// <summary>Copies the members that a transfer record shares with this object. Lists are refilled in place.</summary>
    public virtual void FillWithDTO(object? dtObj, bool beSilent = false)
    {
        if (dtObj is null)
            return;

        var members = CacheService.GetObjectInfo(GetType());
        stats.Start(GetType());
        notifyWholeObjectObservers = false;
        try
        {
            foreach (var (name, source) in CacheService.GetObjectInfo(dtObj.GetType()))
            {
                if (members.TryGetValue(name, out var member))
                    Fill(member, source.GetValue(dtObj), source.memberType, beSilent);
            }
        }
        finally
        {
            notifyWholeObjectObservers = true;
            stats.Stop(GetType(), addCall: true);
        }

        MarkAsCurrent();
        AfterServerDataCallback();
        if (!beSilent)
            NotifyObservers();
    }

    /// <summary>Gives another object this one's values, wherever both have a property of the same name and type.</summary>
    public void CopyCommonPropertiesOverTo(object otherObject)
    {
        var theirs = CacheService.GetObjectInfo(otherObject.GetType());
        foreach (var (name, own) in CacheService.GetObjectInfo(GetType()))
        {
            if (theirs.GetValueOrDefault(name) is { propInfo: { CanWrite: true } property } other
                && property.PropertyType == own.propInfo?.PropertyType)
                other.Store(otherObject, CallGetter(own));
        }
    }

    /// <summary>Takes the object's data for out of date, so that the next ask fetches it again.</summary>
    internal virtual void Expire() => (isFilled, objectInfos.lastRequestedTime) = (false, 0);

    private protected void MarkAsCurrent()
    {
        isFilled = true;
        objectInfos.lastFilledSerial = CacheService.fillCallNumber;
        objectInfos.lastFilledTime = GameHelper.GetTimestamp();
    }

    private void Fill(MemberInfoWrapper member, object? value, Type? valueType, bool beSilent)
    {
        var type = member.memberType!;
        object? current = type.IsValueType ? null : CallGetter(member);
        if (value is not null && !type.IsValueType && type.IsAssignableTo(typeof(ServerObject)))
        {
            var child = (ServerObject)(current ?? Activator.CreateInstance(type)!);
            child.FillWithDTO(value, beSilent);
            CallSetter(member, child);
            return;
        }

        object? converted = MemberInfoWrapper.TypeConvert(value, type, valueType, current);
        CallSetter(member, converted);
        if (converted is ICollection && converted == current)
            NotifyObservers(member.name!);
    }
}
