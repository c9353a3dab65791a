namespace GameEngine;

/// <summary>Fluent settings of what an element holds and how it shows. Each returns the element itself, with its type.</summary>
public static class ElementModifiers
{
    extension<T>(T element)
        where T : SceneElement
    {
        public T Configure(Action<T> change)
        {
            change(element);
            return element;
        }

        public T Named(string name) => element.Configure(it => it.Object.Name = name);

        public T Hidden(bool hidden = true) => element.Configure(it => it.SetActive(!hidden));

        /// <summary>Adds components to the element's object.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                element.Object.AddComponent(component);
            return element;
        }

        /// <summary>Adds children, skipping null.</summary>
        public T Containing(params ReadOnlySpan<SceneElement?> children)
        {
            foreach (var child in children)
                child?.Object.SetParent(element);
            return element;
        }

        /// <summary>Adds a component and goes on with that: <c>Row(…).As(new Button())</c>.</summary>
        public TComponent As<TComponent>(TComponent component)
            where TComponent : Component => element.Object.AddComponent(component);

        /// <summary>A picture behind a container's children that stops the pointer.</summary>
        public T Background(Sprite? sprite, Color? color = null) =>
            element.With(new Image { Sprite = sprite, Color = color ?? Color.White });

        public T Background(Color color, float cornerRadius = 0) => element.With(Template.Fill(color, cornerRadius));

        public T Masked(float cornerRadius = 0) => element.With(new RectMask { CornerRadius = cornerRadius });

        public T Faded(float alpha) => element.Configure(it => it.GetOrAddComponent<CanvasGroup>().Alpha = alpha);

        /// <summary>Lets the pointer through the element and all below it.</summary>
        public T ClickThrough() => element.Configure(it => it.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false);

        public T OnCanvas(int sortOrder = 0) => element.With(new Canvas { SortOrder = sortOrder });
    }

    public static T Colored<T>(this T graphic, Color color)
        where T : Graphic => graphic.Configure(it => it.Color = color);

    /// <summary>Adds a template listener, which survives the clearing of those added by code.</summary>
    public static T Clicked<T>(this T button, Action? listener)
        where T : Button => button.Configure(it => it.OnClick.AddFromTemplate(listener));
}
